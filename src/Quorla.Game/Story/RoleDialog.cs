namespace Quorla.Game.Story;

/// <summary>
/// The layer on which the roles talk. It plays a part of a chapter's script line by line, or shows single lines for the tutorial.
/// One instance lives for the whole run.
/// </summary>
public sealed partial class RoleDialog : BasisDialog
{
    private const int StarterRole = 1;
    private const float ControlsOutSeconds = 0.3f;
    private const float StageOutSeconds = 0.5f;
    private const float ClosingSeconds = 0.6f;

    private static RoleDialog? instance;

    public static RoleDialog Instance =>
        instance = instance.OrNull() ?? Stage.Find<RoleDialog>() ?? Templates.Create<RoleDialog>("prefab/Com/" + nameof(RoleDialog));

    /// <summary>All that a jolt to the scene shakes.</summary>
    public required DisplayObject MainObj { get; init; }

    public required DisplayObject SkipAllBtn { get; init; }

    /// <summary>Unseen texts that take a whole part at once, so that its glyphs are looked up before its lines are typed.</summary>
    public required DisplayObject OptimizationObj { get; init; }

    public required Label OptimizationDialogTitle { get; init; }

    public required Label OptimizationDialog { get; init; }

    /// <summary>Whether the first speaker's picture has been asked for.</summary>
    public bool InitialSettingRole { get; private set; }

    public void Creation()
    {
        if (!InitialSettingRole)
        {
            InitialSettingRole = true;
            RoleData.GetRoleDialogSprite(StarterRole, null);
        }
    }

    /// <summary>Shows a text that nobody speaks.</summary>
    public override void Show(string dialog)
    {
        MyStatus = status.Show;
        RoleFocus = DialogFocuses.Nobody;
        DialogPlay(dialog, DialogBoxes.Speech);
    }

    /// <summary>Shows one line, which stays until the caller switches it, fades the box or closes the layer.</summary>
    public void ShowDialog(int RoleId, string dialog, int roleFocus, int _DialogFocus)
    {
        SideOf(roleFocus)?.RoleEffect = 0;
        Run(Show(RoleId, RoleId, dialog, roleFocus, _DialogFocus), nameof(ShowDialog));
    }

    /// <summary>Shows one line of the current story's script, without its effect.</summary>
    /// <returns>Whether there is such a line.</returns>
    public bool ShowDialog(int ChId, int PId, int DId)
    {
        if (StoryDialogData.GetDialogData(PlayerData.StoryId, ChId, PId, DId) is not { } line)
        {
            return false;
        }

        RoleEffect(line);
        Run(Show(line.RoleId, line.RoleNameId, line.Dialog, line.RoleFocus, line.DialogFocus));
        return true;
    }

    public void OptimizationDialogInfo(int ChId, int PId)
    {
        var lines = StoryDialogData.GetDialogDataList(PlayerData.StoryId, ChId, PId) ?? [];
        OptimizationObj.Show();
        OptimizationDialogTitle.Text = string.Concat(lines.Select(line => line.DialogFocus == DialogBoxes.Caption ? line.Dialog : ""));
        OptimizationDialog.Text = string.Concat(lines.Select(line => Speaker(line) + Body(line)));

        static string Speaker(DialogData line) => line.RoleNameId >= 0 ? line.RoleName : "";
        static string Body(DialogData line) => line.DialogFocus is >= DialogBoxes.Speech and <= DialogBoxes.Verse ? line.Dialog : "";
    }

    public void OnSkipAll()
    {
        if (MyStatus == status.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Close();
        }
    }

    protected override void OnCreate()
    {
        if (instance.OrNull() is { } first && first != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
        FollowLanguage();
        FXInitialize();
        DialogObj.Object.Hide();
        HideRoles();
    }

    protected override IEnumerator<Wait> _Close()
    {
        if (MyStatus == status.Close)
        {
            yield break;
        }

        SkipAllBtn.Motion().ScaleOut(ControlsOutSeconds, TweenEaseType.easeInBack);
        AutoPlayObj.Motion().ScaleOut(ControlsOutSeconds, TweenEaseType.easeInBack);

        // Not merely hidden: auto-play would go on pressing it, and so close the tutorial's next line.
        SkipSet(false);
        MyStatus = status.wait;
        DialogOut(StageOutSeconds);
        RoleClose();
        OptimizationObj.Hide();
        Fx_MemoryEnd();
        yield return Wait.Seconds(ClosingSeconds);

        CloseSet();
        MyStatus = status.Close;
        OnDialogEndEvent();
    }

    private IEnumerator<Wait> Show(int roleId, int roleNameId, string dialog, int roleFocus, int box)
    {
        yield return Wait.For(Introduce(roleId, roleNameId, roleFocus));
        DialogPlay(dialog, box);
    }
}
