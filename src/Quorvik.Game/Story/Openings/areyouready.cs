using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Story.Openings;

/// <summary>
/// The camera tour that opens the level: "ready", then "very", four quick cuts across the level with a
/// sound at each, and the camera back on the hero with the HUD's pictures shown. The cuts are fixed
/// places in the world, wherever the hero stands. The hold components are left as the scene has them.
/// </summary>
public sealed class areyouready : Component, ILevelOpening
{
    /// <summary>The cuts after "very": zoom, then a place (none: the camera stays), and the hold after each.</summary>
    private static readonly (float Zoom, float? X, float? Y)[] Cuts =
    [
        (2.2f, null, null),
        (2f, -6.45f, -1.95f),
        (2.7f, 145.17f, 3.31f),
        (2.3f, 13.38f, -2.54f),
    ];

    private const double CutHold = 0.4;

    public SceneObject? ready;
    public SceneObject? very;
    public SceneObject? cam;
    public SceneObject? jump;
    public SceneObject? right;
    public SceneObject? left;
    public SceneObject? doges;
    public SceneObject? points;
    public SceneObject? pause;
    public SceneObject? one;

    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    protected override void Start() => StartSequence(Tour());

    private IEnumerator<Wait> Tour()
    {
        yield return Wait.For(1);

        ready = Controls.RequiredObject(Scene, "ready");
        very = Controls.RequiredObject(Scene, "very");
        cam = MainCamera.Object(Scene);
        jump = Controls.RequiredObject(Scene, Controls.JumpName);
        right = Controls.RequiredObject(Scene, Controls.RightName);
        left = Controls.RequiredObject(Scene, Controls.LeftName);
        doges = Controls.RequiredObject(Scene, Controls.DogesName);
        points = Controls.RequiredObject(Scene, Controls.PointTextName);
        pause = Controls.RequiredObject(Scene, Controls.PauseName);
        one = Controls.RequiredObject(Scene, "one");
        var own = GetComponent<AudioSource>();
        var awaw = Controls.Required<AudioSource>(Scene, "awaw");
        own?.Play();
        Show(ready, true);
        yield return Wait.For(3);

        Show(ready, false);
        Show(very, true);
        own?.Play();
        yield return Wait.For(2.2);

        foreach (var (zoom, x, y) in Cuts)
        {
            MainCamera.Zoom(Scene, zoom);
            MainCamera.MoveTo(Scene, x, y);
            own?.Play();
            yield return Wait.For(CutHold);
        }

        MainCamera.Cut(Scene, -1.03f, -0.1f, 5);
        Show(very, false);
        MainCamera.Follow(Scene, true);
        awaw.Play();
        foreach (var image in (SceneObject[])[left, jump, right, doges, pause]) Image(image).Enabled = true;
        Required<UiText>(points).Enabled = true;
        Show(one, true);
        Required<Animator>(cam).Enabled = true;
        HandedOver = true;
        yield return Wait.For(1);

        Controls.Required<UiText>(Scene, "SAMPLE").Enabled = true;
        yield return Wait.For(15);

        Controls.Required<AudioSource>(Scene, "effect").Play();
    }

    /// <summary>A caption of the tour shown or hidden: its picture and its animation together.</summary>
    private static void Show(SceneObject caption, bool shown)
    {
        Required<SpriteRenderer>(caption).Enabled = shown;
        Required<Animator>(caption).Enabled = shown;
    }

    private static UiImage Image(SceneObject o) => Required<UiImage>(o);

    private static T Required<T>(SceneObject o) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no {typeof(T).Name}");
}
