/*
 * Hands a component registry the names and factories of the story's components. Components that
 * need constructor arguments are given a name and a lambda that supplies them; the others are
 * registered by their type alone. Two families come from tables, the dialogues from
 * Dialogues.ByName and the run-off triggers from RunOffs at the end of the class, so a new member
 * of either needs only a new table row. PartTwo fills in the settings that the part-two goals
 * share.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Story.Captions;
using Quorvik.Game.Story.Completion;
using Quorvik.Game.Story.Dialogue;
using Quorvik.Game.Story.Openings;
using Quorvik.Game.Story.Scripted;

namespace Quorvik.Game.Story;

/// <summary>Dialogues, level completions, openings and scripted scenes.</summary>
public static class StoryComponents
{
    public static void Register(ComponentRegistry registry)
    {
        // The loop variables are new in each round, so each lambda keeps its own script. The
        // script itself is shared by the dialogues one factory makes.
        foreach (var (name, script) in Dialogues.ByName) registry.Register(name, () => new TypedDialogue(script));
        // One RunOff serves all triggers made under its name, which works because the record is
        // immutable and the trigger keeps its changing state itself.
        foreach (var (name, member) in RunOffs) registry.Register(name, () => new RunOffTrigger(member));
        // The caption lists stand inside the lambdas, so they are evaluated when a cycler is made,
        // not while registering.
        registry
            .Register("textchange", () => new CaptionCycler(
            [
                (" GRUNDO DID 911 ", 0.1), (" SWEG LVL 420 ", 0.5), (" SAMPLE TEXT ", 0.5), (" LOOMYNARTI CONFIRMED !!1 ", 0.3),
                (" WOW DIS GAME 420/69 \n LOOMYSPOT R8ING ", 0.5), (" MOM GET THE CAMERA ", 0.3), (" 69ZOQ420ME ", 0.5),
            ]))
            .Register("textchange2", () => new CaptionCycler(
            [
                (" GRUNDO DID 911 ", 0.4), (" THUGLIFE xD ", 0.5), (" SAMPLE TEXT ", 0.5), (" LOOMYNARTI CONFIRMED !!1 ", 0.3),
                (" NEVER FORGET 69/420 ", 0.5), (" MOM GET THE CAMERA ", 0.3), (" 69ZOQ420ME ", 0.5),
            ]))
            .Register<areyouready>()
            .Register<lvl2start>()
            .Register<lvl4start>()
            .Register<lv10introsoundadjust>()
            .Register<level9try>()
            .Register<OpeningSkip>()
            .Register<mazescene>()
            .Register<level7scene>()
            .Register<doritosbullets>();

        // The level is passed as a number and not read from the name: "Doritos6" completes level
        // 16. Names are spelled unevenly, in capitals too, so copy them exactly.
        registry
            .Register<doritosscene>()
            .Register<lvl2cleared>()
            .Register<level3clear>()
            .Register<retreat>()
            .Register<lvl5end>()
            .Register<level6clear>()
            .Register<lvl6end>()
            .Register("level8clear", () => new BannerFirstCompletion(8))
            .Register("level9end", () => new StandardCompletion(9, firstWait: 1))
            .Register("doritoslevel1", () => PartTwo(11))
            .Register("Doritoslevel4", () => PartTwo(14))
            .Register("Doritoslevel5", () => PartTwo(15))
            .Register("Doritos6", () => PartTwo(16))
            .Register("Doritoslevel8", () => PartTwo(18, heroOnly: true))
            .Register("doritoslevel9", () => PartTwo(19, heroOnly: true))
            .Register<doritoslevel20>();
    }

    /// <summary>The part-two goal items: the standard ending after four seconds, the banner stopping at x 97.</summary>
    private static StandardCompletion PartTwo(int level, bool heroOnly = false) =>
        new(level, firstWait: 4, StandardCompletion.PartTwoStopLine, heroOnly);

    /// <summary>The rapper's exits, and the one trigger of the family that is only a sound.</summary>
    private static readonly (string Name, RunOff Member)[] RunOffs =
    [
        ("firstscene", new("Dregg", PlaysSound: true, StopsRunButtons: true)),
        ("firstscenepart2", new("Dregg", PlaysSound: true, StopsRunButtons: true, FlipsRunner: true)),
        ("secondscenepart2", new("Dregg (1)", PlaysSound: true, StopsRunButtons: true)),
        ("dregglvl3", new("Dregg", PlaysSound: false, StopsRunButtons: false)),
        ("thirdscenepart2", new(null, PlaysSound: true, StopsRunButtons: false)),
    ];
}
