/*
 * ScenePictures.Named reads a scene file and lists the picture files to load ahead of the scene.
 * The tests compare file names without folder or extension: one against a made-up scene with
 * awkward entries, one against unreadable files, and one against the real first level.
 */
using Quorvik.Engine.Content;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

public class ScenePicturesTests
{
    [Fact]
    public void The_pictures_read_ahead_are_those_the_scene_file_shows_at_its_start()
    {
        // All the sprites exist as files, so a picture left out of the result was left out by a
        // rule and not for lack of a file. Only "nowhere" has none.
        using var content = new TempContent().Sprite("sky").Sprite("hero").Sprite("hat").Sprite("popup").Sprite("button").Sprite("secret");
        content.Scene(2, """
            {
              // Comments are allowed, as in every scene file.
              "name": "fixture",
              "objects": [
                { "name": "Sky", "components": [ { "type": "ParallaxLayer", "sprite": "sky" } ] },
                { "name": "Hero", "components": [ { "type": "SpriteRenderer", "sprite": "hero" } ],
                  "children": [ { "name": "Hat", "components": [ { "type": "SpriteRenderer", "sprite": "hat" } ] } ] },
                { "name": "Again", "components": [ { "type": "SpriteRenderer", "sprite": "sky" } ] },
                { "name": "Popup", "active": false, "components": [ { "type": "SpriteRenderer", "sprite": "popup" } ],
                  "children": [ { "name": "Under", "components": [ { "type": "SpriteRenderer", "sprite": "button" } ] } ] },
                { "name": "Off", "components": [ { "type": "UiImage", "sprite": "button", "enabled": false } ] },
                { "name": "Odd", "components": [ { "type": "UiImage", "sprite": "../sprites/secret" }, { "type": "UiImage", "sprite": 3 },
                  { "type": "UiImage", "sprite": "nowhere" } ] }
              ]
            }
            """);

        // The order is that of the file, with a child after its parent, and "sky" is listed once
        // though two objects show it. "popup" and the "button" under it are skipped because the
        // parent is inactive, and the other "button" because its component is disabled. The path
        // leading out of the folder, the number and the unknown name are passed over without an
        // error.
        Assert.Equal(["sky", "hero", "hat"], ScenePictures.Named(content.Root, 2).Select(Path.GetFileNameWithoutExtension));
    }

    [Theory]
    [InlineData("{ \"name\": \"cut\", \"objects\": [ { \"name\": \"Sky\", ")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_scene_file_that_cannot_be_read_gives_no_head_start(string? text)
    {
        using var content = new TempContent().Sprite("sky");
        if (text != null) content.Scene(2, text);
        // Reading ahead is only a help, so a cut-off file, a list at the top level or no file at
        // all gives an empty result and no exception.
        Assert.Empty(ScenePictures.Named(content.Root, 2));
    }

    [Fact]
    public void Level_one_has_its_three_backgrounds_read_ahead()
    {
        var pictures = ScenePictures.Named(ContentRoot.Locate(), Scenes.OfLevel(1)).Select(Path.GetFileNameWithoutExtension);
        // The first argument is the larger set: the three backgrounds must be among the pictures,
        // and others may be there too.
        Assert.Subset(pictures.ToHashSet(), new HashSet<string?> { "bg_sky_1", "bg_clouds_1", "bg_hills_1" });
    }
}
