using Shell.Bridge;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Bridge;

public sealed class RewardTests
{
    [Fact]
    public void InTestModeTheRewardRunsBeforeOpenVideoReturns()
    {
        using var f = new BridgeFixture(test: true);
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        Assert.Equal(1, paid);
        Assert.Empty(f.Host.Calls);
    }

    [Fact]
    public void OnTheHostOnlyTheLatestRequestPaysWhenTheSuccessMessageArrivesBetweenFrames()
    {
        using var f = new BridgeFixture();
        var paid = new List<string>();
        f.Bridge.openVideo(() => paid.Add("a"));
        f.Bridge.openVideo(() => paid.Add("b"));
        Assert.Equal(["openVideo", "openVideo"], f.Host.Calls);

        // Send only queues the message, so nothing is paid until the next step; by then request
        // "b" has replaced "a".
        HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
        Assert.Empty(paid);
        f.H.Step();
        Assert.Equal(["b"], paid);
    }

    [Fact]
    public void ASecondSuccessForTheSameVideoPaysNothing()
    {
        using var f = new BridgeFixture();
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        // The first pass uses up the pending callback, so the second message finds nothing to pay.
        for (var i = 0; i < 2; i++)
        {
            HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
            f.H.Step();
        }
        Assert.Equal(1, paid);
    }

    [Fact]
    public void OnlyTheMessageOfTheHostContractIsDelivered()
    {
        using var f = new BridgeFixture();
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        HostMessages.Send(Constant.RewardNodeName, "OnDestroy");
        // The message before this has the right node but another method; this one has the right
        // method but another node. Both are refused, which gives the two log lines counted below.
        HostMessages.Send("Constant", Constant.RewardSuccessMessage);
        f.H.Step();
        Assert.Equal(0, paid);
        Assert.Equal(2, f.H.LogLines.Lines.Count(l => l.Line.Contains("not part of the host contract")));
    }

    [Fact]
    public void ARequestMadeByARewardStaysPending()
    {
        using var f = new BridgeFixture();
        var paid = new List<string>();
        f.Bridge.openVideo(() =>
        {
            paid.Add("first");
            f.Bridge.openVideo(() => paid.Add("second"));
        });
        // The first call pays "first", whose callback files a new request; the second pays
        // "second"; the third finds nothing. This holds only if the pending callback is taken out
        // before it runs, since clearing it afterwards would drop the new request.
        f.Bridge.PayReward();
        f.Bridge.PayReward();
        f.Bridge.PayReward();
        Assert.Equal(["first", "second"], paid);
    }

    [Fact]
    public void TheRewardNodeIsMadeOnceAndKeptAcrossScenes()
    {
        using var f = new BridgeFixture();
        var node = GameObject.Find(Constant.RewardNodeName);
        Assert.NotNull(node);
        Assert.NotNull(node!.GetComponent<RewardNode>());

        // Loads a second scene with a second bridge: the node must be the same object, without a
        // duplicate, while Constant.instance moves on to the new bridge.
        f.Load(test: false);
        Assert.Same(node, GameObject.Find(Constant.RewardNodeName));
        Assert.Single(GameObject.FindObjectsOfType<RewardNode>());
        Assert.Same(f.Bridge, Constant.instance);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndVideosCannotPayOnTheHost()
    {
        using var f = new BridgeFixture();
        // The node made by the fixture's first load survives scene changes, so it must be
        // destroyed, and a frame stepped, before loading without a template; otherwise it could
        // still receive the message.
        GameObject.Destroy(GameObject.Find(Constant.RewardNodeName));
        f.H.Step();
        f.Load(test: false, configure: b => b.RewardNode = null);
        // The template is read when the bridge wakes, after the builder: an absent one is logged.
        Assert.Contains(f.H.Errors, line => line.Contains("RewardNode template"));
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
        f.H.Step();
        Assert.Equal(0, paid);
    }

    /// <summary>
    /// An existing holder line is replaced, so "Old" gives way to "Studio", while other text keeps
    /// its content and gains the holder on a new line.
    /// </summary>
    [Theory]
    [InlineData("", "著作权人：")]
    [InlineData("健康游戏", "健康游戏\n著作权人：Studio")]
    [InlineData("Line\n著作权人：Old", "Line\n著作权人：Studio")]
    public void TheHolderLineIsTheLabelsLastLine(string before, string after)
    {
        var expected = before.Length == 0 ? "著作权人：Studio" : after;
        Runtime.UI.Text label = null!;
        using var f = new BridgeFixture(android: true, test: false);
        // Builds another scene because the label must exist before the bridge that is given it.
        f.H.Build(_ =>
        {
            label = new GameObject("Holder").AddComponent<Runtime.UI.Text>();
            label.text = before;
            ShellBridge.Create(label);
        });
        f.H.Step();
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void AnEmptyHolderKeepsTheLabelAndAnAbsentOneGivesTheBarePrefix()
    {
        using var f = new BridgeFixture();
        f.Host.Holder = "";
        var bridge = f.Bridge;
        bridge.gameText = new GameObject("Holder").AddComponent<Runtime.UI.Text>();
        bridge.gameText.text = "keep";
        bridge.UpdateCopyrightText();
        Assert.Equal("keep", bridge.gameText.text);

        // Null differs from empty: an empty holder left the label alone, while null appends the
        // prefix with no name after it.
        f.Host.Holder = null;
        bridge.UpdateCopyrightText();
        Assert.Equal("keep\n" + Constant.HolderPrefix, bridge.gameText.text);
    }
}
