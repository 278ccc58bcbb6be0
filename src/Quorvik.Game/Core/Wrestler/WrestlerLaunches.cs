using System.Numerics;

namespace Quorvik.Game.Core.Wrestler;

/// <summary>
/// Where each of the wrestler's attacks starts and where its quickscope button waits. Attacks go in
/// pairs: launch numbers 0 and 1 share the first row, 2 and 3 the second, and so on.
/// </summary>
public static class WrestlerLaunches
{
    /// <summary>The wrestler's start in the world and the button's anchored position (x right, y up, as the table was drawn).</summary>
    public readonly record struct Row(Vector2 Wrestler, Vector2 Button);

    /// <summary>The rows both fights share, for launch numbers 0 to 11.</summary>
    public static readonly Row[] Shared =
    [
        new(new(11, 5.4f), new(-80, 42.72f)),
        new(new(9, 3.2f), new(-213.22f, 97)),
        new(new(12, 7.4f), new(244, 97)),
        new(new(9, 2), new(89, -151)),
        new(new(8, 8.4f), new(89, -151)),
        new(new(11, 5.4f), new(-186.79f, 25.7f)),
    ];

    /// <summary>The row of a launch number in a table, or null where the table moves nothing (the first attack, and past its end).</summary>
    public static Row? Of(IReadOnlyList<Row> table, int zwipnum) =>
        zwipnum >= 0 && zwipnum / 2 < table.Count ? table[zwipnum / 2] : null;

    /// <summary>
    /// The canvas position of a button row: the table's y points up, the canvas's down. Each axis is
    /// written on its own, x first, as the attack does with the wrestler.
    /// </summary>
    public static Vector2 OnCanvas(Vector2 anchored) => new(anchored.X, -anchored.Y);
}
