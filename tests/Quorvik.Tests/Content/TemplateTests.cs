/*
 * The tests use object templates in two ways: named by an entry in a scene file, and copied into a
 * running scene. For the first, Load writes the shared templates and a scene around the given
 * entries, then starts it, so the asserts look at finished objects. For the second, a SceneBuilder
 * over the same content folder hands out a template and Scene.Instantiate makes the copies. Bad
 * uses must be refused with a message, either when the scene loads or when the template is asked
 * for.
 */
using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

public class TemplateTests
{
    private static Scene Load(TempContent content, string objects)
    {
        // The templates and their sprites must be on disk before the game starts scene 2, because
        // the entries are resolved during that load.
        WriteTemplates(content);
        content.Scene(2, $$"""{ "name": "templates", "objects": [ {{objects}} ] }""");
        return TestGame.FromContent(content.Root, 2).Scene;
    }

    /// <summary>
    /// Writes "crate", a single object with a child, and "pair", two objects side by side. Several
    /// asserts rely on the numbers here, such as order 3, size [2, 1], friction 0.5 and the lid at
    /// height 1.
    /// </summary>
    private static void WriteTemplates(TempContent content)
    {
        content.Sprite("dot").Sprite("star");
        content.Template("crate", """
            {
              // A crate with a lid; scenes change what they need.
              "objects": [
                {
                  "name": "Crate",
                  "tag": "Box",
                  "components": [
                    { "type": "SpriteRenderer", "sprite": "dot", "order": 3 },
                    { "type": "BoxCollider", "size": [2, 1], "friction": 0.5 }
                  ],
                  "children": [ { "name": "Lid", "position": [0, 1], "components": [ { "type": "SpriteRenderer", "sprite": "dot" } ] } ]
                }
              ]
            }
            """);
        content.Template("pair", """
            { "objects": [ { "name": "Left one", "position": [-1, 0] }, { "name": "Right one", "position": [1, 0] } ] }
            """);
    }

    [Fact]
    public void An_entry_merges_over_its_template_field_by_field()
    {
        using var content = new TempContent();
        // The entry changes one field of the collider, adds a component the template lacks, and
        // reaches the child through "with", which is keyed by the child's name.
        var scene = Load(content, """
            { "template": "crate", "name": "Big crate", "position": [4, 2],
              "components": [ { "type": "BoxCollider", "isTrigger": true }, { "type": "AudioSource" } ],
              "with": { "Lid": { "position": [0, 3], "components": [ { "type": "SpriteRenderer", "sprite": "star" } ] } } }
            """);

        var crate = scene.Find("Big crate")!;
        Assert.Null(scene.Find("Crate"));
        Assert.Equal("Box", crate.Tag);
        Assert.Equal(new Vector3(4, 2, 0), crate.Transform.Position);
        var box = crate.GetComponent<BoxCollider>()!;
        Assert.True(box.isTrigger);
        // Size and friction are not in the entry, so they must survive from the template.
        // Replacing the whole collider instead of merging it would lose them.
        Assert.Equal(new Vector2(2, 1), box.size);
        Assert.Equal(0.5f, box.friction);
        Assert.Equal(3, crate.GetComponent<SpriteRenderer>()!.order);
        Assert.NotNull(crate.GetComponent<Quorvik.Engine.Audio.AudioSource>());

        var lid = Assert.Single(crate.Children);
        Assert.Equal("star", lid.GetComponent<SpriteRenderer>()!.sprite!.Name);
        // The lid's [0, 3] replaces the template's [0, 1] and stays relative to the crate at (4,
        // 2), which gives (4, 5). Adding the two would give a height of 6.
        Assert.Equal(new Vector3(4, 5, 0), lid.Transform.Position);
    }

    [Fact]
    public void A_template_of_several_objects_takes_an_offset_and_with()
    {
        using var content = new TempContent();
        var scene = Load(content, """{ "template": "pair", "position": [10, 0], "with": { "Right one": { "tag": "Coin" } } }""");

        // With several objects the entry's position shifts each of them: -1 + 10 = 9 and 1 + 10 =
        // 11.
        Assert.Equal(9, scene.Find("Left one")!.Transform.Position.X);
        Assert.Equal(11, scene.Find("Right one")!.Transform.Position.X);
        Assert.Equal("Coin", scene.Find("Right one")!.Tag);
    }

    [Fact]
    public void Repeat_makes_numbered_copies_a_step_apart()
    {
        using var content = new TempContent();
        var scene = Load(content, """{ "template": "crate", "name": "Coin", "position": [1, 2], "repeat": { "count": 3, "step": [2, 0.5] } }""");

        Assert.Equal(["Coin", "Coin (1)", "Coin (2)"], scene.Objects.Where(o => o.Parent == null).Select(o => o.Name));
        // Copy number i stands at the position plus i steps, counted from 0, so the last is at (1
        // + 2 * 2, 2 + 2 * 0.5) = (5, 3).
        Assert.Equal(new Vector3(5, 3, 0), scene.Find("Coin (2)")!.Transform.Position);
        // Only the top object is numbered. The children keep their name, so three lids share it
        // under different parents.
        Assert.Equal(3, scene.Objects.Count(o => o.Name == "Lid"));
    }

    /// <summary>
    /// "name" is refused on "pair" because one name cannot serve two objects, while "crate" takes
    /// it. The "repeat" case uses no template, so the count is checked on plain entries as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "template": "barrel" }""", "no template named \"barrel\"")]
    [InlineData("""{ "template": "crate", "with": { "Handle": { "position": [0, 1] } } }""", "\"with\" names \"Handle\", which the template does not hold")]
    [InlineData("""{ "template": "pair", "name": "Both" }""", "\"name\" cannot be set on template \"pair\"")]
    [InlineData("""{ "name": "Coin", "repeat": { "count": 0, "step": [1, 0] } }""", "\"repeat\" needs a \"count\" from 1")]
    [InlineData("""{ "template": "crate", "components": { "type": "AudioSource" } }""", "\"components\" must be a list")]
    [InlineData("""{ "template": "crate", "children": { "name": "Handle" } }""", "\"children\" must be a list")]
    public void A_bad_template_use_fails_the_load(string entry, string expected)
    {
        using var content = new TempContent();
        WriteTemplates(content);
        // The game starts without a scene, so that the bad one is loaded by LoadNow, which returns
        // the refusal for the test to read.
        var game = TestGame.FromContent(content.Root, start: null);
        content.Scene(3, $$"""{ "name": "bad", "objects": [ {{entry}} ] }""");

        Assert.False(game.Host.Scenes.LoadNow(3));
        Assert.Contains("content/scenes/03.json", game.Host.Scenes.LastRefusal?.Message);
        Assert.Contains(expected, game.Host.Scenes.LastRefusal?.Message);
    }

    [Fact]
    public void A_template_copied_at_run_time_lands_whole_at_its_position()
    {
        using var content = new TempContent();
        var scene = Load(content, """{ "name": "Floor", "position": [0, -3] }""");
        // This builder has its own asset store but reads the same folder and shares the scene's
        // host, so its templates can be copied into that scene.
        var templates = new SceneBuilder(scene.Host, new AssetStore(content.Root, new HeadlessPlatform().Assets)).Templates;

        var copy = scene.Instantiate(templates.Template("crate"), new Vector3(7, 1, 0));
        var second = scene.Instantiate(templates.Template("crate"), new Vector3(-2, 0, 0));

        Assert.Equal("Crate", copy.Name);
        Assert.Equal(new Vector3(7, 1, 0), copy.Transform.Position);
        // The lid is 1 above its parent in the template, so a copy placed at (7, 1) has it at (7,
        // 2).
        Assert.Equal(new Vector3(7, 2, 0), Assert.Single(copy.Children).Transform.Position);
        Assert.Equal(new Vector2(2, 1), copy.GetComponent<BoxCollider>()!.size);
        // Two copies of one template must be separate objects, and placing the second must not
        // depend on where the first went.
        Assert.NotSame(copy, second);
        Assert.Equal(new Vector3(-2, 0, 0), second.Transform.Position);
    }

    [Fact]
    public void A_broken_template_fails_when_it_is_named_not_when_it_is_first_copied()
    {
        using var content = new TempContent();
        WriteTemplates(content);
        content.Template("broken", """{ "objects": [ { "name": "Oops", "components": [ { "type": "NoSuchThing" } ] } ] }""");
        var host = TestGame.FromContent(content.Root, start: null).Host;
        content.Scene(2, """{ "name": "empty", "objects": [] }""");
        // The empty scene loads although a broken template lies in the folder, since no entry
        // names it.
        Assert.True(host.Scenes.LoadNow(2));
        var templates = new SceneBuilder(host, new AssetStore(content.Root, new HeadlessPlatform().Assets)).Templates;

        // Nothing is instantiated here: asking for the template is enough to build and check it,
        // so the error shows up before any copy is needed in play.
        var error = Assert.Throws<AssetException>(() => templates.Template("broken"));
        Assert.Contains("unknown component \"NoSuchThing\"", error.Message);
    }

    [Fact]
    public void A_copy_whose_collider_comes_before_its_body_still_rests_on_the_floor()
    {
        using var content = new TempContent();
        // The collider is listed before the body on purpose. It is set up when the object has no
        // body yet, and must still end up moving with the one that follows.
        content.Template("falling-crate", """
            { "objects": [ { "name": "Falling crate", "components": [
                { "type": "BoxCollider", "size": [1, 1] },
                { "type": "RigidBody", "mass": 1 } ] } ] }
            """);
        // The floor is 1 high with its centre at -0.5, so its top lies at exactly 0.
        content.Scene(2, """{ "name": "floor", "objects": [ { "name": "Floor", "position": [0, -0.5], "components": [ { "type": "BoxCollider", "size": [20, 1] } ] } ] }""");
        var game = TestGame.FromContent(content.Root, 2);
        var templates = new SceneBuilder(game.Host, new AssetStore(content.Root, new HeadlessPlatform().Assets)).Templates;

        var crate = game.Host.Scene.Instantiate(templates.Template("falling-crate"), new Vector3(0, 3, 0));
        // 180 frames give the crate time to fall from 3 and settle.
        for (var i = 0; i < 180; i++) game.Step();

        // A crate 1 high resting on a floor at 0 has its centre at 0.5. The tolerance of 0.05
        // leaves room for the small overlap or gap of a physics contact.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }
}
