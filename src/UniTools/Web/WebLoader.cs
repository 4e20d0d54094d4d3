namespace UniTools;

/// <summary>Downloads, as routines that report through a callback. Pictures and bundles can be cached in the store under their URL.</summary>
public static class WebLoader
{
    /// <summary>File systems take 255 bytes, and the store adds a suffix while it writes.</summary>
    const int LongestFileName = 240;

    static WebLoader() => Statics.Register(typeof(WebLoader));

    /// <summary>A setting: the spreadsheet service's address, without a path.</summary>
    public static string? SheetService { get; set; }

    /// <summary>A failed download calls back with no texture.</summary>
    public static IEnumerator<Wait> LoadTexture2D(string url, Action<Texture?> getTextureEvent, bool createCash = true)
    {
        createCash &= CanCache(url);
        if (createCash && PrefsPro.HasKey(url))
        {
            getTextureEvent(PrefsPro.GetTexture(url));
            yield break;
        }

        Texture? texture = null;
        yield return Wait.For(Download(new(url), result =>
        {
            if ((texture = Texture.Decode(result.Body)) == null)
                Log.Error("The download is not a picture.");
        }));
        getTextureEvent(texture);
        if (createCash && texture != null)
            PrefsPro.SetTexture(url, texture);
    }

    /// <summary>The sprite's pivot is its lower-left corner.</summary>
    public static IEnumerator<Wait> LoadSprite(string url, Action<Sprite?> getSpriteEvent, bool createCash = true) =>
        LoadTexture2D(url, texture => getSpriteEvent(texture == null ? null : new(texture) { Pivot = Vector2.Zero }), createCash);

    /// <summary>A failed download doesn't call back.</summary>
    public static IEnumerator<Wait> LoadAssetBundle(string url, Action<AssetBundle?> getBundleEvent, bool createCash = true)
    {
        createCash &= CanCache(url);
        if (createCash && PrefsPro.GetBytes(url) is { } cached)
        {
            getBundleEvent(AssetBundle.Open(cached));
            yield break;
        }

        yield return Wait.For(Download(new(url), result =>
        {
            if (createCash)
                PrefsPro.SetBytes(result.Body, url);
            getBundleEvent(AssetBundle.Open(result.Body));
        }));
    }

    /// <summary>A failed download doesn't call back.</summary>
    public static IEnumerator<Wait> LoadText(string url, Action<string> getTextEvent, Action<HttpRequest>? onCreateRequest = null)
    {
        var request = new HttpRequest(url);
        onCreateRequest?.Invoke(request);
        yield return Wait.For(Download(request, result => getTextEvent(result.Text)));
    }

    /// <summary>A failed download gives a table of the empty text.</summary>
    public static IEnumerator<Wait> LoadSheetTable(string sheetId, string gid, Action<SheetTable> getTableEvent)
    {
        string text = "";
        string url = $"{SheetService}/spreadsheets/d/{Uri.EscapeDataString(sheetId)}/gviz/tq?tqx=out:csv&sheet={Uri.EscapeDataString(gid)}";
        yield return Wait.For(LoadText(url, loaded => text = loaded));
        getTableEvent(new(text));
    }

    static bool CanCache(string url) => PrefsPro.FileName(url, SaveLayer.Default).Length <= LongestFileName;

    static IEnumerator<Wait> Download(HttpRequest request, Action<HttpResult> onSuccess)
    {
        using var stopped = new CancellationTokenSource();
        using var abortWhenStopped = new DisposableAction(stopped.Cancel);
        var sending = Http.Send(request, stopped.Token);
        yield return Wait.Until(() => sending.IsCompleted);
        if (sending.HasError())
            Log.Error(sending.Result.Error!);
        else
            onSuccess(sending.Result);
    }
}
