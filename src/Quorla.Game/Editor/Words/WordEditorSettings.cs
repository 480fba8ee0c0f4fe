using System.Globalization;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word editor's own settings, each kept under its preference key and shown in its label from the moment that label is bound: the
/// display range, which sizes the view and the track panel; the word speed, the role behind the preview and the hit sound, which
/// the game shares; the snapping division; and the chart kind that a preview plays.
/// </summary>
public sealed class WordEditorSettings(Main_FreePosMusicGame_Edit editor)
{
    public const string CameraRangeKey = "MGEditCameraDisplayRange", WordSpeedLvKey = "WordSpeedLv";

    public const string EditRoleIndexKey = "EditRoleIndex", SEClipKey = "SEClip_ID";

    /// <summary>The display ranges run from 1 to this.</summary>
    public const int MostCameraRange = 6;

    private const int DefaultCameraRange = 5, LastRole = 5;
    private const float DefaultWordSpeedLv = 4, WordSpeedMost = 7;

    /// <summary>The leftmost thing on the canvas, the beat numbers before the first lane, in field units.</summary>
    private const float CanvasLeft = -150;

    /// <summary>
    /// For each display range 1 to 6: the camera's size, its x when the lanes start at the screen's left edge, and the track panel's
    /// place and scale.
    /// </summary>
    private static readonly (float Size, float X, float TrackX, float TrackY, float Scale)[] Ranges =
    [
        (100, 50, -79, -11.5f, 1),
        (110, 68, -80, -11, 0.91f),
        (120, 86, -80.9f, -10, 0.834f),
        (140, 118.5f, -81, -13, 0.715f),
        (160, 155, -82, -11, 0.625f),
        (180, 191, -83, -10, 0.555f),
    ];

    private static readonly int[] Divisions = [0, 1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    /// <summary>How much of the lanes the view takes in, 1 to 6.</summary>
    public Value<int> CameraRange { get; } = new Value<int>(DefaultCameraRange).KeptAs(CameraRangeKey);

    /// <summary>How long the word notes lead in the preview, 0.5 to 7.</summary>
    public Value<float> WordSpeed { get; } = new(DefaultWordSpeedLv);

    public Value<int> RoleIndex { get; } = new(1);

    /// <summary>The tempo rate last set, which the game plays at.</summary>
    public Value<float> TempoRate { get; } = new(1);

    public Value<int> HitSound { get; } = new(0);

    /// <summary>Takes the settings that the game shares from their keys, and has the game follow them from now on.</summary>
    public void TakeShared()
    {
        MGData.WordSpeedLv = WordSpeed.KeptAs(WordSpeedLvKey);
        WordSpeed.Changed += speed => MGData.WordSpeedLv = speed;
        RoleLibData.Init();
        RoleLibData.ShowInEditor(RoleIndex.KeptAs(EditRoleIndexKey));
        RoleIndex.Changed += RoleLibData.ShowInEditor;
    }

    /// <summary>Binds the labels, takes the stored hit sound, and places the view for the display range.</summary>
    public void Show()
    {
        WordSpeed.ShowIn(editor.WordSpeedLvText, speed => "游標速度" + speed.ToString(CultureInfo.InvariantCulture));
        MGSESystem.SEClip1_ID = HitSound.KeptAs(SEClipKey);
        HitSound.Changed += id => MGSESystem.SEClip1_ID = id;
        HitSound.ShowIn(editor.SETypeText, id => "音效" + id.ToString(CultureInfo.InvariantCulture));
        MGSESystem.Instance.AudioClipSet(true);
        CameraRange.ShowIn(editor.CameraRangeText, range => "顯示範圍" + range.ToString(CultureInfo.InvariantCulture));
        TempoRate.ShowIn(editor.BPMRate, rate => "BPM Rate " + rate.ToString("0.000", CultureInfo.InvariantCulture));
        MGData.BPMRate = TempoRate.Current;
        PlaceView();
    }

    /// <summary>Sets the tempo rate, which a preview and recording start from and a tempo marker changes.</summary>
    public void SetTempoRate(float rate)
    {
        TempoRate.Current = rate;
        MGData.BPMRate = rate;
    }

    /// <summary>Steps the display range, 1 after 6, and places the view for it.</summary>
    public void StepCameraRange()
    {
        CameraRange.Current = CameraRange.Current >= MostCameraRange ? 1 : CameraRange.Current + 1;
        PlaceView();
    }

    /// <summary>Sizes the cameras and places the view's start and the track panel for the display range; one outside 1 to 6 changes nothing.</summary>
    public void PlaceView()
    {
        var range = CameraRange.Current;
        if (range is < 1 or > MostCameraRange)
        {
            return;
        }

        var (size, _, trackX, trackY, scale) = Ranges[range - 1];
        editor.CanvasCamera?.HalfHeight = size;
        editor.FXCamera?.HalfHeight = size;

        // The lanes' left edge stays where the layout put it, whatever the range.
        editor.CameraStartPos = editor.CameraStartPos with { X = CanvasLeft - (editor.LaneEdgeX * size / (Screen.Area.Y / 2)) };
        editor.Tracks.Position = new(trackX, trackY, 0);
        editor.Tracks.Scale = new(scale, scale, 1);
        editor.ViewChanged();
    }

    /// <summary>Steps the word speed by a half, from 0.5 to 7, from what the game holds now.</summary>
    public void StepWordSpeed()
    {
        ComSEPlayer.Instance.Play_Click();
        Step(WordSpeed, MGData.WordSpeedLv, NextWordSpeed);
    }

    /// <summary>Steps the hit sound through the ten there are, stores it and plays it once.</summary>
    public void StepHitSound()
    {
        Step(HitSound, MGSESystem.SEClip1_ID, id => (id + 1) % MGSESystem.MaxSECount);
        MGSESystem.Instance.AudioClipSet(SEReload: true);
        MGSESystem.Instance.HitNoteSE();
    }

    /// <summary>Steps the role shown behind the preview, 0 to 5, and says which cursors it brings.</summary>
    public void StepRole()
    {
        RoleLibData.ShowInEditor(Preferences.GetInt(EditRoleIndexKey, 1));
        ComSEPlayer.Instance.Play_Click();
        Step(RoleIndex, RoleLibData.NowRoleIndex, index => index >= LastRole ? 0 : index + 1);
        var index = RoleIndex.Current;
        var name = RoleLibData.NowRoleData?.NameLanguage[0] ?? "";
        editor.ToastUntilClicked("角色背景:" + name + (index % 2 == 1 ? "\n古風游標，游標重啟才會更換" : "\n現代游標，游標重啟才會更換"));
    }

    /// <summary>Switches the preview between the word game and the canvas.</summary>
    public void SwitchChartKind()
    {
        MGEditData.gameMode = MGEditData.gameMode switch
        {
            MGEditData.GameMode.Midi or MGEditData.GameMode.Basis => MGEditData.GameMode.FreeWord,
            MGEditData.GameMode.FreeWord => MGEditData.GameMode.Basis,
            var other => other,
        };
        MGData.MidiMode = false;
        editor.GameModeText.Text = MGEditData.GetgameModeName(MGEditData.gameMode);
    }

    /// <summary>Steps the snapping division through off, 1, 2, 3, 4, 6, 8, 12, 16, 24 and 32 parts of a beat.</summary>
    public void StepDivision(bool up)
    {
        editor.SEPlayOneShot(editor.SE_Click);
        editor.BPMCheckBeat = NextDivision(editor.BPMCheckBeat, up);
        editor.BPMCheck = editor.BPMCheckBeat != 0;
    }

    /// <summary>The snapping division after a step; one outside the list stays.</summary>
    public static int NextDivision(int division, bool up)
    {
        var at = Array.IndexOf(Divisions, division);
        return at < 0 ? division : Divisions[(at + (up ? 1 : Divisions.Length - 1)) % Divisions.Length];
    }

    /// <summary>The word speed after a step: a half more, and 0.5 after 7.</summary>
    public static float NextWordSpeed(float speed) =>
        speed + MGData.WordSpeedScale > WordSpeedMost + 0.01f ? MGData.WordSpeedScale : speed + MGData.WordSpeedScale;

    // A setting that the game holds too is stepped from what the game holds now: a change made outside the editor is stepped on.
    private static void Step<T>(Value<T> setting, T held, Func<T, T> next)
    {
        setting.Current = held;
        setting.Current = next(held);
    }
}
