/*
 * Exercises the bridge's rewarded-video path and the holder line it writes into a label. A call to
 * openVideo stores the callback and asks the host for a video; a success message sent through
 * HostMessages to the reward node then pays it during the next frame. Each test builds its own
 * BridgeFixture, which loads a scene with a bridge and then clears the recorded host calls, so a
 * call list starts empty. The node outlives scene changes, while the bridge is made anew by each
 * load.
 */
using Shell.Bridge;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Bridge;

public sealed class RewardTests
{
    [Fact]
    public void In_test_mode_the_reward_runs_before_open_video_returns()
    {
        using var f = new BridgeFixture(test: true);
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        Assert.Equal(1, paid);
        // The fixture has already dropped the calls made during loading, so an empty list shows
        // that test mode never reached the host.
        Assert.Empty(f.Host.Calls);
    }

    [Fact]
    public void On_the_host_only_the_latest_request_pays_when_the_success_message_arrives_between_frames()
    {
        using var f = new BridgeFixture();
        var paid = new List<string>();
        f.Bridge.openVideo(() => paid.Add("a"));
        f.Bridge.openVideo(() => paid.Add("b"));
        Assert.Equal(["openVideo", "openVideo"], f.Host.Calls);

        // Sending only queues the message: nothing is paid until Step runs a frame. Both requests
        // reach the host, yet the second callback has replaced the first, so only "b" is paid.
        HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
        Assert.Empty(paid);
        f.H.Step();
        Assert.Equal(["b"], paid);
    }

    [Fact]
    public void A_second_success_for_the_same_video_pays_nothing()
    {
        using var f = new BridgeFixture();
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        for (var i = 0; i < 2; i++)
        {
            HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
            // Stepping inside the loop delivers each message in a frame of its own, so the second
            // finds the callback already used up.
            f.H.Step();
        }
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Only_the_message_of_the_host_contract_is_delivered()
    {
        using var f = new BridgeFixture();
        var paid = 0;
        f.Bridge.openVideo(() => paid++);
        // The first message has the right node and a wrong method, the second the right method and
        // a wrong node. Each is refused and logged, hence two lines.
        HostMessages.Send(Constant.RewardNodeName, "OnDestroy");
        HostMessages.Send("Constant", Constant.RewardSuccessMessage);
        f.H.Step();
        Assert.Equal(0, paid);
        Assert.Equal(2, f.H.LogLines.Lines.Count(l => l.Line.Contains("not part of the host contract")));
    }

    [Fact]
    public void A_request_made_by_a_reward_stays_pending()
    {
        using var f = new BridgeFixture();
        var paid = new List<string>();
        f.Bridge.openVideo(() =>
        {
            paid.Add("first");
            f.Bridge.openVideo(() => paid.Add("second"));
        });
        // The first call pays "first", which registers the second callback while it runs; the
        // second call pays that one and the third finds nothing. The bridge must therefore clear
        // the pending callback before invoking it, or the nested request would be lost.
        f.Bridge.PayReward();
        f.Bridge.PayReward();
        f.Bridge.PayReward();
        Assert.Equal(["first", "second"], paid);
    }

    [Fact]
    public void The_reward_node_is_made_once_and_kept_across_scenes()
    {
        using var f = new BridgeFixture();
        var node = GameObject.Find(Constant.RewardNodeName);
        Assert.NotNull(node);
        Assert.NotNull(node!.GetComponent<RewardNode>());

        f.Load(test: false);
        Assert.Same(node, GameObject.Find(Constant.RewardNodeName));
        Assert.Single(GameObject.FindObjectsOfType<RewardNode>());
        Assert.Same(f.Bridge, Constant.instance);
    }

    [Fact]
    public void A_missing_template_is_logged_and_videos_cannot_pay_on_the_host()
    {
        using var f = new BridgeFixture();
        // The node from the fixture's first load survives a scene change, so it must be gone
        // before the reload; otherwise it could still take the success message.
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

    [Theory]
    [InlineData("", "著作权人：")]
    [InlineData("健康游戏", "健康游戏\n著作权人：Studio")]
    [InlineData("Line\n著作权人：Old", "Line\n著作权人：Studio")]
    public void The_holder_line_is_the_labels_last_line(string before, string after)
    {
        // For an empty label the expected text is put together here: the prefix and the holder
        // "Studio", with no line break before them.
        var expected = before.Length == 0 ? "著作权人：Studio" : after;
        Runtime.UI.Text label = null!;
        using var f = new BridgeFixture(android: true, test: false);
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
    public void An_empty_holder_keeps_the_label_and_an_absent_one_gives_the_bare_prefix()
    {
        using var f = new BridgeFixture();
        // An empty holder leaves the label alone, whereas null below still appends a line: "keep"
        // becomes "keep", a line break and the bare prefix.
        f.Host.Holder = "";
        var bridge = f.Bridge;
        bridge.gameText = new GameObject("Holder").AddComponent<Runtime.UI.Text>();
        bridge.gameText.text = "keep";
        bridge.UpdateCopyrightText();
        Assert.Equal("keep", bridge.gameText.text);

        f.Host.Holder = null;
        bridge.UpdateCopyrightText();
        Assert.Equal("keep\n" + Constant.HolderPrefix, bridge.gameText.text);
    }
}
