using System.Runtime.Versioning;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>The real executable opens a link with xdg-open, and hears whether anything took it.</summary>
[SupportedOSPlatform("linux")]
public sealed class LinkTests : WindowTest
{
    const int Width = 540, Height = 960;

    /// <summary>xdg-open's code for "no method available".</summary>
    const int NothingCanOpen = 3;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_that_nothing_opens_is_reported_whether_or_not_there_is_an_opener(bool hasOpener)
    {
        var terms = PixelOnFirstScreen("Terms of use", Width, Height);
        string tools = Directory.CreateDirectory(Path.Combine(DataFolder, "tools")).FullName, heard = Path.Combine(tools, "heard");
        if (hasOpener)
        {
            string opener = Path.Combine(tools, "xdg-open");
            File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{heard}'\nexit {NothingCanOpen}\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // Only these tools: the machine's own xdg-open, if it has one, might find a browser.
        using var game = Start(new Dictionary<string, string?> { ["PATH"] = tools }, "--size", $"{Width}x{Height}");

        string page = new Uri(Path.Combine(DataFolder, "pages", "terms.html")).AbsoluteUri;
        game.Repeat(() => game.Click(terms), until: () => game.Output.Contains($"Nothing could open {page}."));
        if (hasOpener)
            Assert.Equal(["1", page], File.ReadAllLines(heard));
        Assert.Equal(0, game.Close());
    }
}
