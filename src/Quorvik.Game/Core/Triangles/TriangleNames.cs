/*
 * Lookup keys with which the cutscene, strike and stop sensor find their scene objects at run
 * time, so a rename must be made in the scenes too.
 */
namespace Quorvik.Game.Core.Triangles;

/// <summary>The objects of the triangle fights, by the names the scenes give them.</summary>
public static class TriangleNames
{
    public const string Boss = "loomynartyboss";
    public const string SecondBoss = "loomynartyboss1";
    /// <summary>
    /// TriangleContact repeats this literal as StrikeButtonName, so change both together.
    /// </summary>
    public const string StrikeButton = "Quickscopeboss";
    public const string SecondStrikeButton = "Quickscopeboss1";
    public const string Arena = "protect";
    public const string Bar = "healthbar";
    public const string SecondBar = "healthbar2";
    public const string Collider = "collider";
    public const string SecondCollider = "collider1";
    public const string Line = "Line";
    public const string CutsceneTrigger = "loomyscenestart";
    /// <summary>
    /// Looked up null-tolerantly, because the cutscene destroys it before the fight begins.
    /// </summary>
    public const string Sunglasses = "dealwithit";
    public const string Hitmarker = "Hitmarker";
    /// <summary>
    /// Must carry both a SpriteRenderer and an Animator, which TriangleStrike switches together.
    /// </summary>
    public const string KillOverlay = "REKTT";
    public const string Counter = "loomiesloomied";
}
