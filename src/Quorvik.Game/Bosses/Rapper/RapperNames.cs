namespace Quorvik.Game.Bosses.Rapper;

/// <summary>The objects of the rapper's fight and finale, by the names the scene gives them.</summary>
public static class RapperNames
{
    public const string Rapper = "Dregg";
    public const string Joined = "dregg joined";
    public const string Bar = "healthbar";
    public const string Target = "target";
    public const string Target2 = "target2";
    public const string Line = "dreggyline";
    public const string StrikeButton = "Quickscope";
    public const string Finish = "finish";
    public const string Colors = "colors";
    public static readonly string[] FightTexts = ["Text 2", "Text 3", "Text 4", "Text 5"];
    public static readonly string[] ClosingTexts = ["Text 6", "Text 7", "Text 8"];
    public static readonly string[] Explosions = ["explosion", "explosion1", "explosion2", "explosion3", "explosion4"];
    public const string Plonko = "plonko";
    public const string Effect = "effect";
    public const string Sound4 = "sound4";
    /// <summary>The finale's music, faded out after the last explosion.</summary>
    public static readonly string[] FinaleMusic = [Effect, Sound4];
    /// <summary>The colliders of the fight, switched off once he is beaten.</summary>
    public static readonly string[] FightColliders = [Target, Target2, Line, Rapper];
    public const string Tetet = "tetet";
    public const string Black = "black";
    public static readonly string[] Dancers = ["spookyanim", "dregganim"];
}
