/*
 * Checks which sprites are loaded and unloaded as scenes change, using a backend that only writes
 * down their names. The test writes small scenes to a temporary content folder and loads them in
 * turn through a real host and one shared AssetStore. The two lists grow over the whole test, so
 * each check depends on the loads before it.
 */
using Quorvik.Engine.Audio;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>Textures a new scene does not use are given back when it has loaded, and loaded again when a later scene wants them.</summary>
public sealed class AssetReleaseTests
{
    private sealed class CountingBackend : IAssetBackend
    {
        public List<string> Loaded { get; } = [];
        public List<string> Unloaded { get; } = [];

        public Sprite LoadSprite(string name, string path)
        {
            // Names are kept in order and with repeats, so a second load of the same sprite shows
            // up in the list.
            Loaded.Add(name);
            return new Sprite(name, 16, 16, null);
        }

        public void UnloadSprite(Sprite sprite) => Unloaded.Add(sprite.Name);
        public void LoadingDone() { }
        public SoundClip LoadSound(string name, string path) => new(name, 0, null);
        public Font LoadFont(string name, string path) => new(name, null);
    }

    private static string Pictures(params string[] sprites) =>
        $$"""{ "name": "scene", "objects": [ {{string.Join(", ", sprites.Select((s, i) => $$"""{ "name": "P{{i}}", "components": [ { "type": "SpriteRenderer", "sprite": "{{s}}" } ] }"""))}} ] }""";

    [Fact]
    public void A_scene_change_gives_back_what_only_the_old_scene_used_and_a_refused_load_gives_back_nothing()
    {
        using var content = new TempContent().Sprite("sky").Sprite("grass").Sprite("lava").Sprite("spin_0").Sprite("spin_1");
        File.WriteAllText(Path.Combine(content.Root.Animations, "spin.json"),
            """{ "clips": { "s": { "loop": true, "fps": 2, "sprites": ["spin_0", "spin_1"] } }, "states": [ { "name": "s", "clip": "s" } ] }""");
        // Coin's renderer names no sprite, so spin_0 and spin_1 are used only through the
        // animator's controller and must be tracked from there.
        content.Scene(2, """
            { "name": "meadow", "objects": [ { "name": "Sky", "components": [ { "type": "SpriteRenderer", "sprite": "sky" } ] },
              { "name": "Grass", "components": [ { "type": "SpriteRenderer", "sprite": "grass" } ] },
              { "name": "Coin", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "controller": "spin" } ] } ] }
            """);
        content.Scene(3, Pictures("sky", "lava"));
        // No component is called "Nope", so this scene is refused.
        content.Scene(4, """{ "name": "broken", "objects": [ { "name": "X", "components": [ { "type": "Nope" } ] } ] }""");
        var backend = new CountingBackend();
        var assets = new AssetStore(content.Root, backend);
        var host = new GameHost(new HeadlessPlatform(), GameComponents.CreateRegistry(), new SettingsStore(), h => new SceneFileSource(h, assets, 25), _ => { });

        Assert.True(host.Scenes.LoadNow(2));
        // Sky is kept here for comparison, since scenes 2 and 3 both use it.
        var sky = assets.Sprite("sky");
        Assert.True(host.Scenes.LoadNow(3));
        // Sorted before comparing, so the order in which sprites are released does not matter.
        Assert.Equal(["grass", "spin_0", "spin_1"], backend.Unloaded.Order());
        Assert.Same(sky, assets.Sprite("sky"));

        Assert.False(host.Scenes.LoadNow(4));
        // Still the three from before: a failed load must not release what the running scene
        // draws.
        Assert.Equal(3, backend.Unloaded.Count);

        // Back in the meadow, its pictures and its animator's frames are loaded afresh and drawn.
        Assert.True(host.Scenes.LoadNow(2));
        // Sky appears once because it was never released; grass and the two frames appear twice,
        // and lava once, from scene 3.
        Assert.Equal(["sky", "grass", "spin_0", "spin_1", "lava", "grass", "spin_0", "spin_1"], backend.Loaded);
        Assert.Contains("lava", backend.Unloaded);
        host.RunFrame(1f / 60);
        // At 2 pictures a second the first lasts 0.5 s, so after one frame spin_0 is showing, and
        // it must be the newly loaded one, not the released one.
        Assert.Same(assets.Sprite("spin_0"), host.Scene.Find("Coin")!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
