using Quorvik.Engine.Platform;

namespace Quorvik.Tests.Engine;

/// <summary>
/// Pictures read at their first draw: what is uploaded when, and that giving them back (at a scene
/// change, or when the window closes) covers exactly the ones that were uploaded.
/// </summary>
public class DeferredTexturesTests
{
    /// <summary>Textures are numbers here; files named "broken..." cannot be read.</summary>
    private sealed class Backend
    {
        private int _next;
        public List<string> Uploads { get; } = [];
        public List<int> Unloads { get; } = [];
        public List<string> Problems { get; } = [];

        public DeferredTextures<int> Textures()
        {
            var textures = new DeferredTextures<int>(path =>
            {
                Uploads.Add(path);
                return path.StartsWith("broken", StringComparison.Ordinal)
                    ? throw new InvalidDataException($"{path}: the picture could not be read")
                    : ++_next;
            }, Unloads.Add);
            textures.Unreadable += Problems.Add;
            return textures;
        }
    }

    [Fact]
    public void A_picture_is_uploaded_at_its_first_draw_once_and_only_uploaded_ones_are_given_back()
    {
        var backend = new Backend();
        var textures = backend.Textures();
        var sky = textures.Add("sky.png");
        var popup = textures.Add("popup.png");
        var pause = textures.Add("pause.png");
        Assert.Empty(backend.Uploads);

        Assert.True(textures.TryGet(sky, out var skyTexture));
        Assert.True(textures.TryGet(sky, out var again));
        Assert.Equal(skyTexture, again);
        Assert.Equal(["sky.png"], backend.Uploads);

        // The pop-up shows for the first time late in the scene; the pause picture never does.
        Assert.True(textures.TryGet(popup, out var popupTexture));
        textures.Release(pause);
        Assert.Empty(backend.Unloads);

        textures.Release(popup);
        Assert.Equal([popupTexture], backend.Unloads);
        // A given-back picture is not quietly uploaded again, where nothing would ever give it back.
        Assert.False(textures.TryGet(popup, out _));
        Assert.False(textures.TryGet(pause, out _));
        Assert.Equal(["sky.png", "popup.png"], backend.Uploads);

        textures.ReleaseAll();
        Assert.Equal([popupTexture, skyTexture], backend.Unloads);
    }

    [Fact]
    public void A_picture_that_cannot_be_read_is_reported_once_by_its_file_and_then_drawn_as_nothing()
    {
        var backend = new Backend();
        var textures = backend.Textures();
        var broken = textures.Add("broken/popup.png");
        var sky = textures.Add("sky.png");

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.False(textures.TryGet(broken, out _));
            Assert.True(textures.TryGet(sky, out _));
        }

        Assert.Equal(["broken/popup.png: the picture could not be read"], backend.Problems);
        Assert.Equal(["broken/popup.png", "sky.png"], backend.Uploads);
        textures.Release(broken);
        textures.ReleaseAll();
        Assert.Single(backend.Unloads);
    }
}
