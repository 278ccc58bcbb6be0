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
/// own by its name, or Xbox, PlayStation or Nintendo). Every change is saved at once. The rows follow the
/// text size; where they take more than one page, MORE turns the pages.
/// </summary>
public sealed class controlspage : Component, IFrameUpdate
{
    public const string Plate = "controlsplate";
    public const string Title = "controlstitle";
    public const string Note = "controlsnote";
    public const string Reset = "controlsreset";
    public const string Back = "controlsback";
    public const string PadStyleButton = "controlspadstyle";
    public const string More = "controlsmore";
    public const string RowPrefix = "control ";

    /// <summary>How long a row waits for a key: five seconds.</summary>
    public const int WaitFrames = 300;

    private readonly CoveredButtons _covered = new();
    private readonly List<controlrow> _rows = [];
    private controlrow? _waiting;
    private long _waitingSince;
    private int _page;
    private float _laidOutFor;

    public bool IsOpen { get; private set; }

    /// <summary>The page of rows shown, from 0.</summary>
    public int Page => _page;

    public int Pages => ControlsLayout.Pages(_rows.Count, Host.Ui.TextSize);

    /// <summary>The row waiting for its key, if one is.</summary>
    public string? Waiting => _waiting?.action;

    /// <summary>Whether a CONTROLS page of the scene waits for a key: the next key is its, and does nothing else.</summary>
    public static bool TakesTheNextKey(Scene scene)
    {
        foreach (var page in scene.ComponentsOf<controlspage>())
            if (page.Waiting != null) return true;
        return false;
    }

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
        _page = 0;
        LayOut();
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

    /// <summary>MORE: the next page of rows, after the last the first.</summary>
    public void nextpage()
    {
        if (!IsOpen) return;
        StopWaiting();
        _page = (_page + 1) % Pages;
        Click();
        SetPage(true);
    }

    public void Update()
    {
        if (!IsOpen) return;
        if (Host.Ui.TextSize != _laidOutFor)
        {
            LayOut();
            SetPage(true);
        }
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
        Caption(More, $"MORE {_page + 1}/{Pages}");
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

    /// <summary>Puts each row where the text size wants it, the page kept where it still exists.</summary>
    private void LayOut()
    {
        _laidOutFor = Host.Ui.TextSize;
        _page = Math.Min(_page, Pages - 1);
        for (var i = 0; i < _rows.Count; i++)
        {
            var place = ControlsLayout.Place(i, _laidOutFor);
            var rect = _rows[i].Own<UiRect>();
            rect.position = place.Position;
            rect.size = place.Size;
            foreach (var glyph in _rows[i].Object.Children)
                if (glyph.GetComponent<padglyph>() != null) glyph.GetComponent<UiRect>()!.size = new(place.Glyph, place.Glyph);
        }
    }

    private void SetPage(bool shown)
    {
        this.Own<UiImage>().Enabled = shown;
        Controls.Required<UiText>(Scene, Title).Enabled = shown;
        Controls.Required<UiText>(Scene, Note).Enabled = shown;
        for (var i = 0; i < _rows.Count; i++)
            CoveredButtons.SetShown(_rows[i].Own<UiButton>(), shown && ControlsLayout.Place(i, _laidOutFor).Page == _page);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, More), shown && Pages > 1);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, Reset), shown);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, Back), shown);
        CoveredButtons.SetShown(Controls.Required<UiButton>(Scene, PadStyleButton), shown);
    }
}
