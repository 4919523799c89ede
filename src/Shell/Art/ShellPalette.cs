/*
 * Holds the colours that the shell's drawing classes share, which they read by bare name through a
 * static using. Most solid colours come with a darker partner, and the drawings use such a pair as
 * a raised face and the edge below it. A change to one value therefore reaches each picture that
 * names it, from buttons to backdrops.
 */
using Runtime.Rendering;

namespace Shell.Art;

/// <summary>
/// The shell's colours: a warm evening sky over the chooser, cream cards, friendly button
/// colours, and the three colours of the age-rating badges (green 8+, blue 12+, yellow 16+).
/// </summary>
public static class ShellPalette
{
    /// <summary>
    /// Ink, White and Shade are taken from ArtInk, so outlines and shadows follow a change made
    /// there.
    /// </summary>
    public static readonly Color Ink = ArtInk.Ink;
    public static readonly Color InkSoft = Color.FromHex("#5A4038");
    public static readonly Color White = ArtInk.White;
    public static readonly Color Shade = ArtInk.Shade;
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color CreamShade = Color.FromHex("#F0DCB6");
    public static readonly Color Paper = Color.FromHex("#FFFBF2");
    /// <summary>
    /// Given as channels from 0 to 1 because it needs an alpha: at 0.62 the screen behind remains
    /// partly visible.
    /// </summary>
    public static readonly Color Dim = new(0.12f, 0.08f, 0.1f, 0.62f);
    /// <summary>
    /// Opaque here; the drawings that need it translucent lower the alpha themselves with
    /// WithAlpha.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#2B2140");

    public static readonly Color Tomato = Color.FromHex("#E5483A");
    public static readonly Color TomatoDark = Color.FromHex("#B5302A");
    public static readonly Color Mustard = Color.FromHex("#F2B33D");
    public static readonly Color MustardDark = Color.FromHex("#C98A1E");
    public static readonly Color MustardLight = Color.FromHex("#FFD56E");
    public static readonly Color Go = Color.FromHex("#4FB061");
    public static readonly Color GoDark = Color.FromHex("#2F8A45");
    public static readonly Color Teal = Color.FromHex("#2A9D8F");
    public static readonly Color TealDark = Color.FromHex("#1E7167");
    public static readonly Color Sea = Color.FromHex("#2F7FC1");
    public static readonly Color SeaDark = Color.FromHex("#1F5A8E");
    public static readonly Color Plum = Color.FromHex("#8E4A7E");
    public static readonly Color PlumDark = Color.FromHex("#6A3360");
    public static readonly Color Steel = Color.FromHex("#C9D3DC");
    /// <summary>
    /// Serves as the edge of Steel on the cart's wheels, but also as the face of the muted music
    /// icon.
    /// </summary>
    public static readonly Color SteelDark = Color.FromHex("#8994A0");
    public static readonly Color Wood = Color.FromHex("#B9773F");
    public static readonly Color WoodDark = Color.FromHex("#8E5530");

    // The sky of the shell's screens, from top to horizon.
    public static readonly Color SkyTop = Color.FromHex("#5B4C8A");
    /// <summary>
    /// The backdrop also mixes halfway steps between SkyTop, SkyMid and SkyLow, so changing one of
    /// these shifts the neighbouring bands too.
    /// </summary>
    public static readonly Color SkyMid = Color.FromHex("#C0679A");
    public static readonly Color SkyLow = Color.FromHex("#FFB27A");
    /// <summary>
    /// Both the lowest band and the sun's halo, and also the glow behind the studio mark in the
    /// splash.
    /// </summary>
    public static readonly Color SkyGlow = Color.FromHex("#FFE3A8");
    public static readonly Color HillFar = Color.FromHex("#8A5C8E");
    public static readonly Color HillMid = Color.FromHex("#6B4A7A");
    public static readonly Color HillNear = Color.FromHex("#4B3762");
    public static readonly Color Meadow = Color.FromHex("#7FBF6A");
    public static readonly Color MeadowDark = Color.FromHex("#5A9A4C");

    // Age-rating badges.
    public static readonly Color AgeGreen = Color.FromHex("#3DAE4F");
    public static readonly Color AgeGreenDark = Color.FromHex("#23803A");
    /// <summary>
    /// Equal to Sea and SeaDark in value but held separately, so recolouring the icons leaves the
    /// badges unchanged.
    /// </summary>
    public static readonly Color AgeBlue = Color.FromHex("#2F7FC1");
    public static readonly Color AgeBlueDark = Color.FromHex("#1F5A8E");
    public static readonly Color AgeYellow = Color.FromHex("#F2C230");
    public static readonly Color AgeYellowDark = Color.FromHex("#C0901A");
}
