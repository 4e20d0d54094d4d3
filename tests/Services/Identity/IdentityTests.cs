/*
 * Tests how the game gets its identifier, at two levels. ApplicationIdentity is asked for the
 * whole behaviour: a kept file, repair of a damaged one, and repeated attempts. PlatformIdentity
 * is asked directly for single requests, their timeouts and their cancellation. Outside.Identity
 * supplies the answers and is replaced by OddProvider where the answer itself has to be strange.
 */
using Korvel.Application.Identity;

namespace Rumblock.Tests;

public sealed class IdentityTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_identifier_comes_at_once_and_is_the_same_at_the_next_launch()
    {
        // With a limit of 0 the host grants no time, so the answer must be there at once.
        var first = _host.Await(ApplicationIdentity.RequestAsync(), limit: 0);
        _host.Relaunch();
        Assert.True(Guid.TryParse(first.Result, out _));
        Assert.Equal(first, _host.Await(ApplicationIdentity.RequestAsync()));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("text")]
    public void A_damaged_identifier_or_a_folder_or_pipe_in_its_place_is_set_aside_and_a_new_one_kept(string kind)
    {
        string file = DataFolder.PathOf(FileIdentityProvider.FileName);
        // Each kind obstructs the file differently: a pipe can block its reader, a folder cannot
        // be read as a file and here is not empty, and the text is readable but not an identifier.
        if (kind == "pipe")
            Pipe.Make(file);
        else if (kind == "folder")
            Directory.CreateDirectory(Path.Combine(file, "inside"));
        else
            File.WriteAllText(file, "not an identifier");

        var first = _host.Await(ApplicationIdentity.RequestAsync());
        _host.Relaunch();

        Assert.True(Guid.TryParse(first.Result, out _));
        // The same answer after a relaunch shows that the replacement was stored, not made anew
        // each time.
        Assert.Equal(first, _host.Await(ApplicationIdentity.RequestAsync()));
        Assert.Contains(FileIdentityProvider.FileName, Assert.Single(_host.Errors));
        if (kind == "text")
            Assert.Equal("not an identifier", File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void A_silent_provider_is_given_two_attempts_and_twenty_seconds()
    {
        _host.Platform.SetCondition(Service.Identity, Condition.Silent);
        var result = _host.Await(ApplicationIdentity.RequestAsync());
        Assert.Equal((false, ""), (result.IsSuccess, result.Result));
        Assert.Equal("[ApplicationIdentity]: Failed to request application identity after 2 attempts:\n\n(1) Timeout (5s)\n\n(2) Timeout (5s)\n", result.Message);
        // The two timeouts in the message make up 10 seconds; the request as a whole must take 20.
        Assert.InRange(Time.Real, 20, 20.2);
    }

    /// <summary>
    /// A missing error message is reported as "Null". An empty identifier does not count as an
    /// answer, so that request runs on into its one-second timeout.
    /// </summary>
    [Theory]
    [InlineData("error without a message", "Null")]
    [InlineData("empty identifier", "Timeout (1s)")]
    [InlineData("exception", "Unexpected exception: ")]
    public void An_odd_answer_is_a_failed_result(string answer, string message)
    {
        Outside.Identity = new OddProvider(answer);
        var result = _host.Await(new PlatformIdentity().RequestAsync(default, TimeSpan.FromSeconds(1)));
        Assert.False(result.IsSuccess);
        Assert.StartsWith(message, result.Message);
    }

    [Fact]
    public void A_new_request_cancels_the_one_in_flight_and_gets_its_own_answer()
    {
        // The slow answer keeps the first request in flight when the second one starts.
        _host.Platform.SetCondition(Service.Identity, Condition.Slow(1));
        var identity = new PlatformIdentity();
        var (first, second) = (identity.RequestAsync(default, TimeSpan.FromSeconds(5)), identity.RequestAsync(default, TimeSpan.FromSeconds(5)));
        Assert.Equal("Operation cancelled", _host.Await(first).Message);
        Assert.True(_host.Await(second).IsSuccess);
    }

    sealed class OddProvider(string answer) : IIdentityProvider
    {
        public void GetAppId(Action<string> onSuccess, Action<string?> onError)
        {
            if (answer == "exception")
                throw new InvalidOperationException();
            if (answer == "empty identifier")
                onSuccess("");
            else
                onError(null);
        }
    }
}
