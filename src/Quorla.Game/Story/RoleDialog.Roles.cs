namespace Quorla.Game.Story;

// The portraits and the story item: who enters, who leaves and who is in the light.
public sealed partial class RoleDialog
{
    private const string ItemBundle = "storypicture";
    private const float FirstEntranceSeconds = 0.7f;
    private const float ExitSeconds = 0.4f;
    private const float ItemOutSeconds = 0.3f;

    public required DialogSide Left { get; init; }

    public required DialogSide Right { get; init; }

    public required Tool_Tweenix StoryItem { get; init; }

    public required Image StoryItemRenderer { get; init; }

    /// <summary>One of <see cref="DialogFocuses"/>. The story item takes the focus without changing the light on the portraits.</summary>
    public int RoleFocus
    {
        get;
        private set
        {
            field = value;
            if (value is DialogFocuses.Nobody or DialogFocuses.Left or DialogFocuses.Right or DialogFocuses.Both)
            {
                Left.RoleFocusSet(value is DialogFocuses.Left or DialogFocuses.Both);
                Right.RoleFocusSet(value is DialogFocuses.Right or DialogFocuses.Both);
            }
        }
    }

    /// <summary>Gives a line's colour style to the side that it puts in focus.</summary>
    public void RoleEffect(DialogData SData) => SideOf(SData.RoleFocus)?.RoleEffect = SData.RoleEffect;

    /// <summary>Sends both portraits and the story item off stage.</summary>
    public void RoleClose() => Run(ClearStage());

    /// <summary>Takes the tint off both portraits.</summary>
    public void SystemReset() => Left.RoleImage.Color = Right.RoleImage.Color = Color.White;

    private DialogSide? SideOf(int focus) => focus switch
    {
        DialogFocuses.Left => Left,
        DialogFocuses.Right => Right,
        _ => null,
    };

    /// <summary>What comes before a conversation's first words.</summary>
    private IEnumerator<Wait> Introduce(int roleId, int nameId, int focus)
    {
        MyStatus = status.wait;
        RoleFocus = focus;
        if (roleId >= 0 && focus > DialogFocuses.Nobody)
        {
            RoleIn(roleId);
            yield return Wait.Seconds(FirstEntranceSeconds);
        }

        RoleNameSet(nameId, focus);
        MyStatus = status.Show;
    }

    private void RoleNameSet(int nameId, int focus) => SideOf(focus)?.SetName(nameId);

    /// <summary>Brings a role, or with the focus on the story item that item, to the place in focus.</summary>
    private void RoleIn(int RId)
    {
        if (RId < 0)
        {
            return;
        }

        SideOf(RoleFocus)?.Enter(RId);
        if (RoleFocus == DialogFocuses.Item)
        {
            Tool_AssetBundle.Instance.GetTexture2D(ItemBundle, $"StoryItem{RId:00}", ShowItem);
        }
    }

    private void ShowItem(Picture? picture)
    {
        if (picture is not null && MyStatus != status.Close)
        {
            StoryItemRenderer.Picture = picture;
            StoryItem.Object.Show();
        }
    }

    private IEnumerator<Wait> RoleOut(int RFocus)
    {
        if (SideOf(RFocus) is { IsOnStage: true } side)
        {
            side.Leave(ExitSeconds);
            yield return Wait.Seconds(ExitSeconds);
            side.Role.Object.Hide();
        }
        else if (RFocus == DialogFocuses.Item && StoryItem.Object.IsShown)
        {
            CloseItem();
            yield return Wait.Seconds(ExitSeconds);
            StoryItem.Object.Hide();
        }

        if (RoleFocus == RFocus)
        {
            RoleFocus = DialogFocuses.Nobody;
        }
    }

    private void CloseItem()
    {
        StoryItem.ScaleTo(0, ItemOutSeconds, TweenEaseType.easeInSine);
        StoryItem.ColorTo(0, ItemOutSeconds);
    }

    private IEnumerator<Wait> ClearStage()
    {
        Left.Leave(StageOutSeconds);
        Right.Leave(StageOutSeconds);
        CloseItem();
        yield return Wait.Seconds(StageOutSeconds);
        HideRoles();
    }

    private void HideRoles()
    {
        Left.Role.Object.Hide();
        Right.Role.Object.Hide();
        StoryItem.Object.Hide();
        RoleFocus = DialogFocuses.Nobody;
    }
}
