namespace Quorvik.Game.Menus;

/// <summary>The objects of the intro scene that its part buttons and splash switch.</summary>
public static class IntroNames
{
    public const string PartOneButton = "noscopebutton";
    public const string PartTwoButton = "noscopebutton2";
    public const string Decoration = "Button";
    public const string Text = "Text";
    public const string Hitmarker = "hitmarker";
    public const string Black = "black";
    public const string FadeIn = "VellimarFadeIn";
    public const string Logo = "Vellimar";
    public const string FadeOut = "VellimarFadeOut";
    public const string Loading = "loading";
    public const string Intro = "intro";
}
