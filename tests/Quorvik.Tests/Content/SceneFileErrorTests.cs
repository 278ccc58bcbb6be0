/*
 * Each test writes a faulty scene into a temporary content folder, asks a game with no scene to
 * load it, and checks the text of the refusal. LoadError wraps object JSON in an otherwise good
 * scene file and passes it to LoadErrorOf, which does the load and the checks shared by all the
 * tests. Tests whose fault lies in the file itself write their own text, or none, and call
 * LoadErrorOf directly.
 */
using Quorvik.Engine.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>A broken scene file fails to load with a message that names the file, the object and the field.</summary>
public class SceneFileErrorTests
{
    /// <summary>
    /// The scene is written and loaded under this same number, so the file name expected in the
    /// message follows from it.
    /// </summary>
    private const int Index = 5;

    /// <summary>
    /// Takes the inside of the "objects" list, so a caller can pass one object or several separated
    /// by commas.
    /// </summary>
    private static string LoadError(string objectsJson)
    {
        // The folder gets one sprite and one sound, so the rows that name another picture or clip
        // fail on that name and not for want of any assets.
        using var content = new TempContent().Sprite("dot").Sound("beep");
        content.Scene(Index, $$"""{ "name": "broken", "objects": [ {{objectsJson}} ] }""");
        return LoadErrorOf(content);
    }

    /// <summary>
    /// Loads the scene and returns the refusal's message. Any test that goes through here also
    /// proves that the message names the scene file and reaches the log.
    /// </summary>
    private static string LoadErrorOf(TempContent content)
    {
        // Starting without a scene lets the Null check below mean something: nothing was current
        // before, so anything found there would be a partly built scene.
        var game = TestGame.FromContent(content.Root, start: null);
        // A refused load returns false and does not throw; the reason has to be read from
        // LastRefusal.
        Assert.False(game.Host.Scenes.LoadNow(Index));
        Assert.Null(game.Host.Scenes.Current);
        var message = game.Host.Scenes.LastRefusal!.Message;
        Assert.Contains(TempContent.SceneDisplay(Index), message);
        Assert.Contains(message, game.Log);
        return message;
    }

    /// <summary>
    /// Each row pairs the JSON of one object with pieces of text its message must contain. The
    /// pieces are looked for separately, so the wording between them may change but the object,
    /// component and field labels may not. The rows cover unknown names, values of the wrong type,
    /// assets that do not exist, references to other objects, and keys of the wrong shape. A new
    /// kind of scene error needs only a new row here.
    /// </summary>
    public static TheoryData<string, string[]> BrokenObjects => new()
    {
        {
            """{ "name": "Box", "components": [ { "type": "Wobbler" } ] }""",
            ["object \"Box\", component Wobbler", "unknown component \"Wobbler\""]
        },
        {
            // Only the game's registered names are known, never a .NET type name.
            """{ "name": "Box", "components": [ { "type": "System.IO.File" } ] }""",
            ["object \"Box\", component System.IO.File", "unknown component"]
        },
        {
            """{ "name": "Hero", "components": [ { "type": "Player", "sped": 3 } ] }""",
            ["object \"Hero\", component Player, field \"sped\"", "unknown field \"sped\""]
        },
        {
            // A property is set from a scene file only when it is marked as a scene field, as the sprite is.
            """{ "name": "Crate", "components": [ { "type": "RigidBody", "Velocity": [1, 0] } ] }""",
            ["object \"Crate\", component RigidBody, field \"Velocity\"", "unknown field \"Velocity\""]
        },
        {
            """{ "name": "Hero", "components": [ { "type": "Player", "speed": "fast" } ] }""",
            ["object \"Hero\", component Player, field \"speed\"", "expected a number"]
        },
        {
            """{ "name": "Hero", "components": [ { "type": "Player", "maxHealth": 2.5 } ] }""",
            ["field \"maxHealth\"", "expected a whole number"]
        },
        {
            """{ "name": "Pic", "components": [ { "type": "SpriteRenderer", "sprite": "not_drawn_yet" } ] }""",
            ["object \"Pic\", component SpriteRenderer, field \"sprite\"", "no sprite named \"not_drawn_yet\""]
        },
        {
            """{ "name": "Noise", "components": [ { "type": "AudioSource", "clip": "silence_of_the_lambs" } ] }""",
            ["object \"Noise\", component AudioSource, field \"clip\"", "no sound named \"silence_of_the_lambs\""]
        },
        {
            """{ "name": "GameMaster", "components": [ { "type": "gameMaster", "pointsText": "Nowhere" } ] }""",
            ["object \"GameMaster\", component gameMaster, field \"pointsText\"", "no object named \"Nowhere\""]
        },
        {
            """{ "name": "GameMaster", "components": [ { "type": "gameMaster", "pointsText": "GameMaster" } ] }""",
            ["field \"pointsText\"", "object \"GameMaster\" has no UiText"]
        },
        {
            """{ "name": "Right", "components": [ { "type": "buttoncontrol" }, { "type": "UiButton", "onPress": ["Right/buttoncontrol/jump"] } ] }""",
            ["object \"Right\", component UiButton, field \"onPress\"", "buttoncontrol has no action \"jump\""]
        },
        {
            """{ "name": "Right", "components": [ { "type": "UiButton", "onPress": ["Right/done"] } ] }""",
            ["field \"onPress\"", "\"Right/done\" is not \"Object/Component/action\""]
        },
        {
            """{ "name": "Right", "components": [ { "type": "UiButton", "onRelease": ["Left/buttoncontrol2/undone"] } ] }""",
            ["field \"onRelease\"", "no object named \"Left\""]
        },
        {
            """{ "name": "Right", "components": [ { "type": "UiButton", "onPress": ["Right/jumpbutton/done"] } ] }""",
            ["field \"onPress\"", "object \"Right\" has no component jumpbutton"]
        },
        {
            """{ "name": "Box", "position": "here" }""",
            ["object \"Box\", field \"position\"", "expected [x, y]"]
        },
        {
            """{ "name": "Box", "colour": "red" }""",
            ["object \"Box\"", "unknown key \"colour\""]
        },
        {
            // One component written without its list brackets must not vanish silently.
            """{ "name": "Hero", "components": { "type": "Player" } }""",
            ["object \"Hero\"", "\"components\" must be a list"]
        },
        {
            """{ "name": "Box", "children": { "name": "Lid" } }""",
            ["object \"Box\"", "\"children\" must be a list"]
        },
    };

    /// <summary>
    /// The message may hold more than the expected parts, so a row does not prove that its fault is
    /// the only one reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenObjects))]
    public void A_broken_object_fails_the_load_and_says_where(string objectJson, string[] expected)
    {
        var message = LoadError(objectJson);
        foreach (var part in expected) Assert.Contains(part, message);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_at_once()
    {
        // Two faulty objects of different kinds go into one file: an unknown component in A and a
        // boolean where B's speed needs a number. A loader that stopped at A would never mention
        // B, and the last assert would fail.
        var message = LoadError("""
            { "name": "A", "components": [ { "type": "Wobbler" } ] },
            { "name": "B", "components": [ { "type": "Player", "speed": true } ] }
            """);
        Assert.Contains("object \"A\"", message);
        Assert.Contains("object \"B\", component Player, field \"speed\"", message);
    }

    [Fact]
    public void A_syntax_error_names_its_line()
    {
        using var content = new TempContent();
        content.Scene(Index, """
            {
              "name": "typo",
              "objects": [
                { "name": "A" }
                { "name": "B" }
              ]
            }
            """);
        var message = LoadErrorOf(content);
        Assert.Contains("line 5", message);
    }

    /// <summary>
    /// The repeated key sits at a different depth in each case: in an object, at the top of the
    /// file, and in a component. Without the refusal one of the two values would be lost without a
    /// word.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "dupes", "objects": [ { "name": "A", "name": "B" } ] }""")]
    [InlineData("""{ "name": "dupes", "name": "again", "objects": [] }""")]
    [InlineData("""{ "name": "dupes", "objects": [ { "name": "A", "components": [ { "type": "Player", "speed": 1, "speed": 2 } ] } ] }""")]
    public void A_key_written_twice_is_refused_with_its_file(string json)
    {
        using var content = new TempContent();
        content.Scene(Index, json);
        var message = LoadErrorOf(content);
        Assert.Contains("line 1", message);
    }

    [Fact]
    public void A_missing_scene_file_is_refused()
    {
        // No scene is written, so the file for this index does not exist. LoadErrorOf still
        // expects the message to name the path where it was looked for.
        using var content = new TempContent();
        var message = LoadErrorOf(content);
        Assert.Contains("missing", message);
    }

    [Fact]
    public void Two_top_level_objects_of_one_name_are_refused()
    {
        // Both objects are valid alone, so the refusal can come only from the shared name. Scene
        // references such as "Right/buttoncontrol/jump" find their object by name, which a second
        // top-level "Right" would make ambiguous.
        var message = LoadError("""{ "name": "Twin" }, { "name": "Twin" }""");
        Assert.Contains("object \"Twin\"", message);
    }
}
