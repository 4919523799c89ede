/*
 * Checks how the bridge answers queries and passes commands in three settings: on Android, off
 * Android and in test mode. BridgeFixture supplies the bridge and a fake host whose Calls list
 * records what reached it, so an empty list proves that nothing was sent. The bridge's public
 * fields act as its cache and are seeded to tell a cached answer from a host's.
 */
using Shell.Bridge;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Bridge;

public sealed class ConstantTests
{
    /// <summary>
    /// The seeded values differ from the fixed answers, so an answer taken from the cache would
    /// show, as would a query that overwrote it.
    /// </summary>
    [Fact]
    public void Test_mode_answers_fixed_values_and_leaves_the_caches_alone()
    {
        using var f = new BridgeFixture(test: true);
        var b = f.Bridge;
        b.sChannel = "xiaomi";
        b.bReward = true;
        b.nAge = 8;

        Assert.Equal(("none", false, 18, 0, false, 0), (b.getChannel(), b.getReward(), b.getAge(), b.getStatus(), b.getAdProj(), b.getPlan()));
        Assert.Equal(("xiaomi", true, 8), (b.sChannel, b.bReward, b.nAge));
        Assert.Empty(f.Host.Calls);
    }

    [Fact]
    public void On_android_every_query_asks_the_host_and_caches_the_answer()
    {
        using var f = new BridgeFixture();
        var b = f.Bridge;

        Assert.Equal(("vivo", true, 12, 7, true, 3), (b.getChannel(), b.getReward(), b.getAge(), b.getStatus(), b.getAdProj(), b.getPlan()));
        Assert.Equal(("vivo", true, 12, 7, true, 3), (b.sChannel, b.bReward, b.nAge, b.nStatus, b.bAdProj, b.nPlan));
        // A second query makes a second host call: on Android the cache is written but does not
        // save a call.
        b.getChannel();
        Assert.Equal(2, f.Host.Calls.Count(c => c == "getChannel"));
    }

    [Fact]
    public void Off_android_queries_answer_the_cache_without_a_host_call_while_the_players_pages_still_open()
    {
        using var f = new BridgeFixture(android: false, configure: b => (b.sChannel, b.nAge, b.customerServiceEmail) = ("oppo", 16, "help@x.example"));
        // The quit flag is static and can still be set from elsewhere, so it is cleared before the
        // test relies on it being false.
        Application.ClearQuitRequest();
        Assert.Equal(("oppo", 16), (f.Bridge.getChannel(), f.Bridge.getAge()));
        // State changes and tips are dropped off Android, unlike the four page and exit commands
        // below, which still reach the host.
        f.Bridge.changeState(2);
        f.Bridge.showTip("hi");
        Assert.Empty(f.Host.Calls);

        f.Bridge.clickYS(); f.Bridge.clickKF(); f.Bridge.moreGame(); f.Bridge.exit();

        Assert.Equal(["clickYS", $"openDialog({Constant.ServiceDialogTitle},help@x.example)", "moreGame", "exit"], f.Host.Calls);
        Assert.False(Application.QuitRequested);
    }

    /// <summary>
    /// The exception to test mode's fixed answers: this query goes to the host.
    /// </summary>
    [Fact]
    public void The_holder_is_asked_of_the_host_on_android_even_in_test_mode()
    {
        using var f = new BridgeFixture(test: true);
        f.Host.Holder = "Acme";
        Assert.Equal("Acme", f.Bridge.getCopyRighter());
        Assert.Equal(["getCopyRighter"], f.Host.Calls);
    }

    [Fact]
    public void Commands_reach_the_host_by_their_java_names()
    {
        using var f = new BridgeFixture(configure: b => b.customerServiceEmail = "help@x.example");
        var b = f.Bridge;
        b.exit(); b.moreGame(); b.clickYS(); b.clickKF(); b.changeState(3); b.showTip("hi"); b.wuchu();

        Assert.Equal(["exit", "moreGame", "clickYS", "openDialog(客服邮箱,help@x.example)", "changeState(3)", "showTip(hi)", "wuchu"], f.Host.Calls);
        Assert.False(Application.QuitRequested);

        // The customer-service dialog is titled in the language in use.
        Shell.Localization.Language.Set("en");
        // The same call now sends an English title, so the title is looked up per call and not
        // kept from the first one.
        b.clickKF();
        Assert.Equal("openDialog(Customer service e-mail,help@x.example)", f.Host.Calls[^1]);
    }

    [Fact]
    public void Exit_in_test_mode_quits_the_application_itself()
    {
        using var f = new BridgeFixture(test: true);
        Application.ClearQuitRequest();
        f.Bridge.exit();
        Assert.True(Application.QuitRequested);
        Assert.Empty(f.Host.Calls);
        Application.ClearQuitRequest();
    }

    /// <summary>
    /// With no host activity a query falls back to the seeded 16, and a command logs an error
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void A_failing_or_missing_host_answers_the_cache()
    {
        using var f = new BridgeFixture(configure: b => b.nAge = 16);
        HostActivity.current = null;
        Assert.Equal(16, f.Bridge.getAge());
        f.Bridge.changeState(1);
        Assert.Contains(f.H.Errors, line => line.Contains("no host activity"));
    }

    [Fact]
    public void Home_loads_the_chooser()
    {
        using var f = new BridgeFixture();
        // The shell module has to be registered and its assets loaded before GotoHome, and a step
        // run after it, for the home scene to be the active one.
        Runtime.Modules.GameModules.Register(new ShellModule());
        Runtime.Modules.GameModules.LoadAssets();
        f.Bridge.GotoHome();
        f.H.Step();
        Assert.Equal(Constant.HomeScene, f.H.Engine.Scenes.ActiveScene.name);
    }
}
