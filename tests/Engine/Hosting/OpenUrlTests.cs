/*
 * Starts a headless host with a page among its resources, passes OpenUrl one address, and holds
 * both the answer and the platform's record of opened addresses against the expected result.
 */
namespace Rumblock.Tests;

public class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("page:terms", true)]
    [InlineData("page:../preferences", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_and_shipped_pages_are_opened(string url, bool opened)
    {
        using var host = HeadlessHost.Start(() => Resources.Add("Pages/terms", "<p>Terms</p>"));

        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened, host.Platform.Opened.Count == 1);
    }
}
