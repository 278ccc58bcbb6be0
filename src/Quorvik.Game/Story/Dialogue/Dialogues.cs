using static Quorvik.Game.Story.Dialogue.DialogueScript;

namespace Quorvik.Game.Story.Dialogue;

/// <summary>The game's typed monologues, by the names the scenes give them.</summary>
public static class Dialogues
{
    public static readonly IReadOnlyDictionary<string, DialogueScript> ByName = new Dictionary<string, DialogueScript>
    {
        // The welcome of part one: who the skeleton is, and his name.
        ["AutoType"] = new(Lines("Sup m8  ", "Welcome to ", "Quorvik", " xDDDddd"), 1,
            [
                new(Lines(" This poor quality", " Spooky Scary Skeleton", " is your player "), 5.3, LetterSound.Two),
                new(Lines("AND HIS NAME IS", " PLONKO"), 2, LetterSound.Three) { PlonkoReveal = true },
            ],
            DialogueEnd.ParkProp),

        // The welcome of part two, typed a little faster.
        ["AutoType2"] = new(Lines("Sup m8  ", "Welcome to the second part of", "Quorvik", " xDDDddd"), 1,
            [
                new(Lines(" Mr skeltal ", " is still", " your player "), 2.3, LetterSound.Two, 0.045f),
                new(Lines("this is gonna be the ", " most zoq adventure in your life", " prepare to get SP00KED m8"), 5.2, LetterSound.Three, 0.049f),
            ],
            DialogueEnd.ParkProp),

        // The most zoq level: a cue, the boast, the warning, and the screen uncovered without the jump button.
        ["autotype2"] = new("DIS IZ TEH MOST ZOQ LEVEL EVUR MAED IN HISTORY OF FLIMMO ZOQ QUICKSCOPING GAMEZ IN THE WORLD", 0,
            [new(" GET UR SNIPER READY !!!!!!11 ", 3)],
            DialogueEnd.Uncover) { CuedStart = 2 },

        ["AutoText6"] = OneLiner(Lines("O shit", "where the fuk is my sniper", "they fukin stole my sniper m8")),
        ["AutoType3"] = OneLiner(Lines("I killed the fuckin meme", "now wut", "there better be zoq stuff")),
        ["Autotype4"] = OneLiner(Lines("wat the fuk m8", "dis level looks 2spooky4me")),
        ["autotype7"] = OneLiner(Lines("i cant quickscope without", "my sniper", "now wut")),
    };

    /// <summary>A single remark: a second to read it, then the controls, and the remark is gone.</summary>
    private static DialogueScript OneLiner(string message) => new(message, 1, [], DialogueEnd.Vanish);
}
