/*
 * Checks downloads, their cache and the parsing of sheets against servers of the tests' own.
 * WebLoader's methods are routines that report through a callback, so Load runs one on a new scene
 * object until it ends and returns what the callback was given; an empty list means it was never
 * called. LoopbackServer gives the answers it was told and records the requests, and their count
 * tells a download from a read of the cache.
 */
using System.IO.Compression;
using UniTools;
using UniTools.Prefs;

namespace Rumblock.Tests;

public sealed class WebLoaderTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();
    readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Two launches need one download with the cache and two without. A path of 400 characters
    /// cannot be cached, so it is downloaded twice as well, with no error in the log.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1)]
    [InlineData(10, false, 2)]
    [InlineData(400, true, 2)]
    public void A_picture_is_downloaded_once_if_it_may_and_can_be_cached(int pathLength, bool cache, int downloads)
    {
        var picture = new Texture(3, 2);
        picture.Pixels.Fill(0xFF336699);
        string url = _server.Answer("/" + new string('p', pathLength), picture.EncodePng());
        for (int launch = 0; launch < 2; launch++)
        {
            var loaded = Assert.Single(Load<Sprite?>(done => WebLoader.LoadSprite(url, done, cache)))!.Texture;
            Assert.Equal((3, 2, 0xFF336699), (loaded.Width, loaded.Height, loaded.Pixels[5]));
            _host.Relaunch();
        }
        Assert.Equal(downloads, _server.Requests.Count);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_failed_download_is_logged_and_never_cached()
    {
        string url = _server.Root + "/missing";
        // A texture that fails is reported as null, while a failed bundle or text is not reported
        // at all, so a caller cannot count on a callback.
        Assert.Equal([null], Load<Texture?>(done => WebLoader.LoadTexture2D(url, done)));
        Assert.Empty(Load<AssetBundle?>(done => WebLoader.LoadAssetBundle(url, done)));
        Assert.Empty(Load<string>(done => WebLoader.LoadText(url, done)));

        Assert.Equal(3, _host.Errors.Count(error => error.Contains("404")));
        Assert.False(PrefsPro.HasKey(url));
    }

    [Fact]
    public void Stopping_a_loader_aborts_its_request()
    {
        var server = new SilentServer();
        Http.Serve("silent.test", server);
        var routine = Scene.Add(new("Loader")).Transform.StartRoutine(WebLoader.LoadText("http://silent.test/", _ => Assert.Fail()));
        _host.Run(0.1);
        Assert.False(server.Aborted.IsCancellationRequested);

        routine.Stop();
        _host.Run(0.1);
        Assert.True(server.Aborted.IsCancellationRequested);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_bundle_comes_from_the_cache_the_second_time()
    {
        var zip = new MemoryStream();
        // The archive writes its directory of entries when it is closed, so that must happen
        // before ToArray, which still works on the closed stream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            archive.CreateEntry("note.txt");
        string url = _server.Answer("/bundle", zip.ToArray());

        for (int time = 0; time < 2; time++)
            Assert.NotNull(Assert.Single(Load<AssetBundle?>(done => WebLoader.LoadAssetBundle(url, done))));
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_sheets_name_is_escaped_and_its_awkward_cells_survive()
    {
        WebLoader.SheetService = _server.Root;
        // The slash, the ampersand and the space must arrive as %2F, %26 and %20. Unescaped, the
        // first two would split the path and the query, and this answer would not match.
        _server.Answer("/spreadsheets/d/a%2Fb/gviz/tq?tqx=out:csv&sheet=x%26y%20z", "\"name\",\"note\",\"n\"\n\"a, b\",\"\",\"7\"\n\"c\"\n");
        var table = Assert.Single(Load<SheetTable>(done => WebLoader.LoadSheetTable("a/b", "x&y z", done)));

        Assert.Equal(["a, b", "", "7"], table.GetRow(1).cells);
        // The newline that ends the text makes a last row with one empty cell.
        Assert.Equal([""], table.rows[^1].cells);
        // Row 2 holds a single cell, so its column "n" is missing and gives null, as an unknown
        // column does.
        Assert.Equal(("7", null, null), (table.GetRow(1).GetCell("n"), table.GetRow(2).GetCell("n"), table.GetRow(1).GetCell("other")));
    }

    /// <summary>
    /// The cut is blind: it takes a and c from abc, and the \r instead of the quote after b.
    /// Doubled quotes stay doubled, and a cell of one character or none becomes empty.
    /// </summary>
    [Theory]
    [InlineData("\"x\",\"y\"", new[] { "x", "y" })]
    [InlineData("abc,\"\"\"q\"\"\"", new[] { "b", "\"\"q\"\"" })]
    [InlineData("\"a\",\"b\"\r", new[] { "a", "b\"" })]
    [InlineData(",z", new[] { "", "" })]
    public void A_row_drops_the_first_and_last_character_of_every_cell(string line, string[] cells) => Assert.Equal(cells, new Row(line).cells);

    [Fact]
    public void Requests_carry_their_method_headers_and_json()
    {
        string url = _server.Answer("/score", "é");
        Assert.Equal(["é"], Load<string>(done => WebLoader.LoadText(url, done, request => request.Headers["X-Try"] = "1")));
        _host.Await(Http.Send(WebRequestTools.SetPatchRequest(url, new SerializableVector3(Vector3.UnitX))));

        Assert.Contains("X-Try: 1", _server.Requests.First());
        Assert.StartsWith("PATCH /score", _server.Requests.Last());
        Assert.EndsWith("""{"x":1,"y":0,"z":0}""", _server.Requests.Last());
    }

    [Fact]
    public void Cells_are_read_in_American_style_and_bad_ones_give_zero()
    {
        Assert.Equal((-12, 0), (SheetTableParser.ParseInt(" -12 "), SheetTableParser.ParseInt("1.5")));
        // The comma groups thousands, and brackets mean a negative amount, so ($2) is -2.
        Assert.Equal((1234.5f, -2f), (SheetTableParser.ParseFloat("1,234.5"), SheetTableParser.ParseFloat("($2)")));
        Assert.Equal((true, false), (SheetTableParser.ParseBool("ИСТИНА"), SheetTableParser.ParseBool("1")));
        // Numbers past the third are ignored, and fewer than three give zero.
        Assert.Equal((new Vector3(1, 2, 3), Vector3.Zero), (SheetTableParser.ParseVector3("1;2;3;4"), SheetTableParser.ParseVector3("1;2")));
    }

    List<T> Load<T>(Func<Action<T>, IEnumerator<Wait>> loader)
    {
        List<T> results = [];
        var routine = Scene.Add(new("Loader")).Transform.StartRoutine(loader(results.Add));
        _host.RunUntil(() => !routine.IsRunning);
        return results;
    }

    sealed class SilentServer : HttpMessageHandler
    {
        public CancellationToken Aborted { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The token is kept so that the test can see the abort. The task returned below never
            // completes, so no answer can end the request first.
            Aborted = cancellationToken;
            return new TaskCompletionSource<HttpResponseMessage>().Task;
        }
    }
}
