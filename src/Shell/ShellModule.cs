using Runtime.Core;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Art;
using Shell.Bot;
using Shell.Bridge;
using Shell.Bridge.Desktop;
using Shell.Chooser;
using Shell.Localization;
using Shell.Scenes;
using Shell.Screens;

namespace Shell;

/// <summary>The store-channel shell: its screens around the games, and their shared pieces.</summary>
public sealed class ShellModule : IGameModule
{
    public string Name => "shell";

    public void Register(ModuleRegistration registration)
    {
        registration.Assets(ShellArt.RegisterAll);
        // The shell's words show over every scene (notices, reward popups, the host's pages).
        TextCharacters.Register(null, () => ShellTexts.AllTexts);
        TextCharacters.Register(null, () => Resources.LoadText(PrivacyPolicyPage.ResourceName));
        TextCharacters.Register(null, () => string.Concat(GameCards.All.SelectMany(card => new[] { card.Title, card.Line, card.Caption }).Select(words => words.Zh + words.En)));
        // The holder line the host's copyright holder fills in (a desktop start names the shipped one).
        TextCharacters.Register(null, () => Constant.HolderPrefix + Constant.EnglishHolderPrefix + HostSettings.Shipped.copyrightHolder);
        registration.Startup(InstallDesktopHost);
        ShellLaunch.Register(registration);
        Localization.Language.Register(registration);
        registration.Startup(Localization.Language.ApplyLaunchChoice);
        registration.System(FrameSlot.IncomingMessages, static () => new HostMessagePump());
        registration.OpenWith(Health.SceneName);
        HealthScene.Register(registration);
        SplashScene.Register(registration);
        SelectScene.Register(registration);
        ShellBot.Register(registration);
        ArtSheetScene.Register(registration, ShellArt.Pages, ShellArt.SheetStyle, ShellArt.RegisterAll);
    }

    /// <summary>
    /// On a desk the host simulator stands in for the channel's host activity (an Android build
    /// sets its own first); its kept screens are made at once, so its F2 overlay works anywhere.
    /// </summary>
    private static void InstallDesktopHost()
    {
        if (HostActivity.current is null) HostActivity.current = new DesktopHostActivity();
        if (HostActivity.current is DesktopHostActivity desktop) HostScreens.Ensure(desktop);
    }
}
