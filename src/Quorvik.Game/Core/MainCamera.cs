using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core;

/// <summary>
/// "Main Camera" as the scripted scenes drive it: cuts to a place and a zoom (its orthographic size),
/// with the follow switched off meanwhile and back on when the hero has the controls again.
/// </summary>
public static class MainCamera
{
    public const string Name = "Main Camera";

    public static SceneObject Object(Scene scene) => Controls.RequiredObject(scene, Name);

    public static Camera Camera(Scene scene) => Controls.Required<Camera>(scene, Name);

    public static AudioSource Audio(Scene scene) => Controls.Required<AudioSource>(scene, Name);

    public static void Follow(Scene scene, bool on) => Controls.Required<CameraFollow>(scene, Name).Enabled = on;

    public static void Zoom(Scene scene, float size) => Camera(scene).orthographicSize = size;

    /// <summary>Moves the camera to <paramref name="x"/>, <paramref name="y"/> (either may stay where it is), its depth kept.</summary>
    public static void MoveTo(Scene scene, float? x = null, float? y = null)
    {
        var t = Object(scene).Transform;
        var p = t.Position;
        t.Position = new Vector3(x ?? p.X, y ?? p.Y, p.Z);
    }

    /// <summary>A cut: the camera jumps to a place at a zoom.</summary>
    public static void Cut(Scene scene, float x, float y, float zoom)
    {
        MoveTo(scene, x, y);
        Zoom(scene, zoom);
    }
}
