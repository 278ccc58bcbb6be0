namespace Quorvik.Game.Story.Dialogue;

/// <summary>Which clip the letters of a later message restart.</summary>
public enum LetterSound
{
    /// <summary>The clip the label's audio source already holds.</summary>
    Own,

    /// <summary>The dialogue's clip <c>two</c>.</summary>
    Two,

    /// <summary>The dialogue's clip <c>three</c>.</summary>
    Three,
}

/// <summary>How a dialogue hands the level over once its last message is typed.</summary>
public enum DialogueEnd
{
    /// <summary>The player released; "smth" hidden and lifted out of the way; the label hidden.</summary>
    ParkProp,

    /// <summary>The player released; the label hidden; "smth" and the dialogue's own object destroyed.</summary>
    Vanish,

    /// <summary>
    /// The black cover off, the hero animated, the HUD images but Jump shown (their hold components are
    /// left as the scene has them); half a minute later the "effect" sound.
    /// </summary>
    Uncover,
}

/// <summary>
/// A message typed after the first one: the label is cleared, the letter pause may change, the sound
/// is set and played once, the message typed by a run of its own while the script holds for
/// <see cref="Hold"/> seconds.
/// </summary>
public sealed record LaterMessage(string Text, double Hold, LetterSound Sound = LetterSound.Own, float? LetterPause = null)
{
    /// <summary>The hero turns into "plonko" (animator off) and the letters take the dialogue's own <c>newlet</c> pause.</summary>
    public bool PlonkoReveal { get; init; }
}

/// <summary>
/// One dialogue of the family: its first message (typed at the scene's start, and the text the typing
/// compares with to know the script is due), the hold after it, the later messages and the ending.
/// </summary>
public sealed record DialogueScript(string First, double FirstHold, LaterMessage[] Later, DialogueEnd End)
{
    /// <summary>Seconds before the first letter, with the "sound1" cue played at their end; 0: typing starts at once.</summary>
    public double CuedStart { get; init; }

    /// <summary>Lines as a message has them: joined by single line breaks, none at the end.</summary>
    public static string Lines(params string[] lines) => string.Join('\n', lines);
}
