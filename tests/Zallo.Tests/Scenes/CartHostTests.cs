/*
 * Plays a very short level as on an Android host and checks that the host hears of the game over
 * exactly once. A RecordingHost stands in HostActivity.current while a CartRun steps through the
 * session, and its notices are read before, at and after the end. Host, messages, platform and
 * launch settings are static state, so they are set before the scene loads and put back in the
 * finally.
 */
using Runtime.Platform;
using Shell.Bridge;
using Shell.Tests.Fixtures;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Tests.Landing;

namespace Zallo.Tests.Scenes;

/// <summary>What a level tells the store channel's host while it is played, as on the Android host.</summary>
public sealed class CartHostTests
{
    [Theory]
    [InlineData("vivo")]
    [InlineData("overseas")]
    [InlineData("none")]
    public void The_game_over_screen_tells_the_host_once_when_it_comes_up(string channel)
    {
        var host = new RecordingHost();
        LaunchSettings.Reset();
        ShellLaunch.Reset();
        ShellLaunch.Channel = channel;
        HostMessages.Clear();
        Application.SetPlatform(PlatformKind.Android);
        HostActivity.current = host;
        try
        {
            using var run = new CartRun("Cart1", store =>
            {
                CartRun.TutorialsDone(store);
                store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 5f);
            });
            var screen = run.Session.UIManager!.GameOverScreen!;
            // Four seconds are less than the session's five, so no notice can be due yet.
            run.H.StepSeconds(4);
            Assert.DoesNotContain(GameOverUI.GameOverState, host.Notices);

            // The session's five seconds start after the count-in.
            run.H.StepSeconds(6);
            Assert.True(screen.gameObject.activeSelf);
            Assert.Equal([GameOverUI.GameOverState], host.Notices);

            // Staying on the screen for longer must not send the notice again; a repeat would make
            // the list longer.
            run.H.StepSeconds(5);
            Assert.Equal([GameOverUI.GameOverState], host.Notices);
        }
        finally
        {
            HostActivity.current = null;
            HostMessages.Clear();
            Application.SetPlatform(null);
            LaunchSettings.Reset();
            ShellLaunch.Reset();
        }
    }
}
