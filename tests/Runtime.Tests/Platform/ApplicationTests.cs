/*
 * Pins which addresses Application.OpenURL passes on, how a failing opener is handled and how Quit
 * announces itself. The constructor replaces the static UrlOpener with one that records addresses,
 * so these calls start no real browser. Dispose clears the opener and the quit request, which
 * would otherwise carry over into other tests.
 */
using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<string> opened = [];

    public ApplicationTests() => Application.UrlOpener = url => { opened.Add(url); return true; };

    public void Dispose()
    {
        Application.UrlOpener = null;
        Application.ClearQuitRequest();
        folder.Dispose();
    }

    [Theory]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://x; rm -rf /")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("www.example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    public void Only_absolute_web_addresses_are_opened(string url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(opened);
        Assert.Contains(folder.Lines.Lines, line => line.Line.Contains("Refused"));
    }

    [Theory]
    [InlineData("https://example.com/privacy?lang=zh&v=2")]
    [InlineData("http://localhost:8080/help")]
    public void A_web_address_reaches_the_opener_unchanged(string url)
    {
        Assert.True(Application.OpenURL(url));
        Assert.Equal([url], opened);
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        Application.UrlOpener = _ => throw new InvalidOperationException("no browser");

        Assert.False(Application.OpenURL("https://example.com/"));
        Assert.Contains(folder.Errors, line => line.Contains("no browser"));
    }

    [Fact]
    public void The_system_browser_gets_the_address_as_one_argument_without_a_shell()
    {
        const string url = "https://example.com/a?b=1&c=$(id)";
        var start = SystemBrowser.StartInfoFor(url);

        Assert.False(start.UseShellExecute);
        // A shell would act on the & and $(id) in this address. As a single entry in ArgumentList
        // it stays plain text, and Arguments must remain empty because a process cannot be started
        // with both filled.
        Assert.Equal(url, start.ArgumentList[^1]);
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void Quit_sets_the_request_and_raises_the_event()
    {
        var raised = 0;
        void OnQuit() => raised++;
        // The event is static, so the handler is removed in the finally block even if Quit throws.
        Application.QuitRequestedEvent += OnQuit;
        try
        {
            Application.Quit();
        }
        finally
        {
            Application.QuitRequestedEvent -= OnQuit;
        }

        Assert.True(Application.QuitRequested);
        Assert.Equal(1, raised);
    }
}
