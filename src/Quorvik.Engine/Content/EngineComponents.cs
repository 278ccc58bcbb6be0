/*
 * Adds the engine's built-in component types to the registry it is given, in one chained call, so
 * that scene data can name them.
 */
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Content;

/// <summary>The engine's own component types, under the names scene files use for them.</summary>
public static class EngineComponents
{
    /// <summary>
    /// Most types leave their name to the registry; the two screen effects pass one, so renaming
    /// those strings breaks scene files that use them.
    /// </summary>
    public static ComponentRegistry Register(ComponentRegistry registry) => registry
        .Register<RigidBody>()
        .Register<BoxCollider>()
        .Register<CircleCollider>()
        .Register<EdgeCollider>()
        .Register<SpriteRenderer>()
        .Register<ParallaxLayer>()
        .Register<Camera>()
        .Register<ScreenOverlayEffect>("ScreenOverlay")
        .Register<MotionBlurEffect>("MotionBlur")
        .Register<Animator>()
        .Register<AudioSource>()
        .Register<UiRect>()
        .Register<UiImage>()
        .Register<UiText>()
        .Register<UiButton>();
}
