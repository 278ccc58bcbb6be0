/*
 * Hands the game's core component types to the engine's ComponentRegistry in one chained pass,
 * holding no state of its own. Types come from this namespace and from its Ads, Bindings, Props,
 * Timing and Subtitles neighbours, so a component class added to one of them joins the registry
 * through a further link in the chain.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Core.Ads;
using Quorvik.Game.Core.Bindings;
using Quorvik.Game.Core.Props;

namespace Quorvik.Game.Core;

/// <summary>The hero, controls, HUD, camera, fades, death and pause, props and hazards, and the advertisement object.</summary>
public static class CoreComponents
{
    /// <summary>
    /// Each call returns something the next can be chained on, and the last result is dropped. Two
    /// classes pass an explicit name, so _resume is registered as "resume" and _retry as "retry",
    /// without the underscore; the rest give only their type. Controls.RequiredNamed matches
    /// registered names exactly, case included, so renaming an entry also affects lookups by that
    /// name.
    /// </summary>
    public static void Register(ComponentRegistry registry) => registry
        .Register<AdManager>()
        .Register<Player>()
        .Register<GroundCheck>()
        .Register<buttoncontrol>()
        .Register<buttoncontrol2>()
        .Register<jumpbutton>()
        .Register<touchpos>()
        .Register<CameraFollow>()
        .Register<gameMaster>()
        .Register<HUD>()
        .Register<FadeGui>()
        .Register<FadeOut>()
        .Register<destroyfade>()
        .Register<zoqeffect>()
        .Register<falllose>()
        .Register<dieiftouched>()
        .Register<pausescript>()
        .Register<_resume>("resume")
        .Register<_retry>("retry")
        .Register<trampoline>()
        .Register<platformdisappear>()
        .Register<mushroom>()
        .Register<newbg>()
        .Register<stopid>()
        .Register<stopeeeh>()
        .Register<sa2f>()
        .Register<delaysong>()
        .Register<time>()
        .Register<CountdownFromHandOver>()
        .Register<ShownWith>()
        .Register<settingspanel>()
        .Register<assistmark>()
        .Register<Timing.runtimer>()
        .Register<Timing.platebest>()
        .Register<Subtitles.subtitle>()
        .Register<controlspage>()
        .Register<controlrow>()
        .Register<padglyph>()
        .Register<doritoscript>();
}
