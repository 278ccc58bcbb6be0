using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Bindings;

/// <summary>
/// The CONTROLS page over the settings panel: a row for each action showing its keys and pad button.
/// Pressing a row makes it wait for the next key or pad button, which then becomes that action's (its
/// keyboard side for a key, its pad side for a pad button), unless another action acting in the same
/// place has it: that is refused and the note says which action. Five seconds without a key leave it as
/// it was. RESET puts every action back on its defaults; PAD chooses whose buttons are shown (the pad's
/// own by its name, or Xbox, PlayStation or Nintendo). Every change is saved at once.
/// </summary>
public sealed class controlspage : Component, IFrameUpdate
{
    public const string Plate = "controlsplate";
    public const string Title = "controlstitle";
    public const string Note = "controlsnote";
    public const string Reset = "controlsreset";
    public const string Back = "controlsback";
    public const string PadStyleButton = "controlspadstyle";
    public const string RowPrefix = "control ";

    /// <summary>How long a row waits for a key: five seconds.</summary>
    public const int WaitFrames = 300;

    private readonly CoveredButtons _covered = new();
    private readonly List<controlrow> _rows = [];
    private controlrow? _waiting;
    private long _waitingSince;

    public bool IsOpen { get; private set; }

    /// <summary>The row waiting for its key, if one is.</summary>
    public string? Waiting => _waiting?.action;

    private SavedBindings Saved => Host.Services.Get<SavedBindings>();

    protected override void Start()
    {
        _rows.AddRange(Scene.ComponentsOf<controlrow>());
    }

    public void open()
    {
        if (IsOpen) return;
        Click();
        _covered.Cover(Scene);
        SetPage(true);
        SetNote("");
        IsOpen = true;
        Update();
    }

    public void close()
    {
        if (!IsOpen) return;
        StopWaiting();
        Click();
        SetPage(false);
        _covered.Uncover();
        IsOpen = false;
    }

    public void reset()
    {
        StopWaiting();
        Saved.RestoreAll();
        SetNote("EVERY ACTION IS BACK ON ITS DEFAULT KEYS");
        Click();
    }

    /// <summary>A row pressed: the next key or pad button goes to its action.</summary>
    public void Listen(controlrow row)
    {
        if (!IsOpen) return;
        Click();
        _waiting = row;
        _waitingSince = Host.Time.Frame;
        SetNote("");
        Host.Ui.CaptureKey = Take;
    }

    public void Update()
    {
        if (!IsOpen) return;
        if (_waiting != null && Host.Time.Frame - _waitingSince >= WaitFrames)
        {
            StopWaiting();
            SetNote("NO KEY PRESSED: NOTHING CHANGED");
        }
        var b = Host.Ui.Bindings;
        var style = PadStyles.Current(Host);
        foreach (var row in _rows)
        {
            var a = PlayerActions.Named(row.action);
            // A face button is shown by its glyph at the row's end, anything else by its name.
            var pad = b.PadOf(a.Name) is [var first, ..] && PadStyles.FaceSprite(first, style) != null ? "PAD" : $"PAD {KeyNames.PadOf(b, a.Name, style)}";
            row.Own<UiText>().text = row == _waiting ? $"{a.Caption}: PRESS A KEY OR PAD BUTTON" : $"{a.Caption}:  {KeyNames.KeysOf(b, a.Name)}   {pad}";
        }
        Caption(PadStyleButton, Host.Services.Get<Preferences>().PadGlyphs == PadStyles.Auto
            ? $"PAD: AUTO ({StyleName(style)})"
            : $"PAD: {StyleName(style)}");
    }

    /// <summary>Which pad's buttons to show: the pad's own, then each family in turn.</summary>
    public void padstyle()
    {
        var prefs = Host.Services.Get<Preferences>();
        prefs.PadGlyphs++;
        Click();
    }

    private static string StyleName(PadStyle style) => style switch
    {
        PadStyle.PlayStation => "PLAYSTATION",
        PadStyle.Nintendo => "NINTENDO",
        _ => "XBOX",
    };

    private void Caption(string name, string text) => Controls.Required<UiText>(Scene, name).text = text;

    private void Take(string key)
    {
        if (_waiting == null) return;
        var outcome = Saved.TryBind(_waiting.action, key, PadStyles.Current(Host));
        _waiting = null;
        SetNote(outcome.Note);
        Click();
    }

    private void StopWaiting()
    {
        _waiting = null;
        if (Host.Ui.CaptureKey == Take) Host.Ui.CaptureKey = null;
    }

    private void Click() => GetComponent<AudioSource>()?.Play();

    private void SetNote(string text) => Controls.Required<UiText>(Scene, Note).text = text;

    private void SetPage(bool shown)
    {
        this.Own<UiImage>().Enabled = shown;
        Controls.Required<UiText>(Scene, Title).Enabled = shown;
        Controls.Required<UiText>(Scene, Note).Enabled = shown;
        foreach (var row in _rows) CoveredButtons.SetShown(row.Own<UiButton>(), shown);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, Reset), shown);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, Back), shown);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, PadStyleButton), shown);
    }
}
