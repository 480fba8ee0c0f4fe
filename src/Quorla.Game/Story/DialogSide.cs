namespace Quorla.Game.Story;

/// <summary>One side of a conversation: the portrait that stands there, and its name plate.</summary>
public sealed class DialogSide
{
    private const int Nobody = -1;
    private const float FocusSeconds = 0.3f;
    private const float UnfocusedScale = 0.95f;

    /// <summary>The portrait's colour in the light, by colour style: normal, silhouette, translucent.</summary>
    public static IReadOnlyList<Color> FocusColor { get; } = [Color.White, new(0, 0, 0, 0.75f), new(1, 1, 1, 0.75f)];

    public static IReadOnlyList<Color> NonFocusColor { get; } =
        [new(0.5f, 0.5f, 0.5f, 1), new(0, 0, 0, 0.5f), new(0.5f, 0.5f, 0.5f, 0.75f)];

    /// <summary>The portrait. Its move settings lead from off stage to its home.</summary>
    public required Tool_Tweenix Role { get; init; }

    public required Image RoleImage { get; init; }

    /// <summary>The text of the name plate, which is its parent.</summary>
    public required Label RoleName { get; init; }

    /// <summary>-1 on the left, 1 on the right.</summary>
    public required int Direction { get; init; }

    public int RoleId { get; private set; } = Nobody;

    public int NameId { get; private set; } = Nobody;

    /// <summary>The colour style.</summary>
    public int RoleEffect { get; set; }

    public bool IsOnStage => Role.Object.IsShown;

    public DisplayObject RoleNameObj => RoleName.Object.Parent!;

    public void RoleFocusSet(bool focused)
    {
        var colors = focused ? FocusColor : NonFocusColor;
        var color = colors[RoleEffect >= 0 && RoleEffect < colors.Count ? RoleEffect : 0];
        var scale = focused ? 1 : UnfocusedScale;
        Tween.StopAll(RoleImage);
        if (IsOnStage)
        {
            Role.ScaleTo(scale, FocusSeconds);
            Tween.Value(RoleImage, RoleImage.Color, color, FocusSeconds, value => RoleImage.Color = value);
        }
        else
        {
            Role.Object.Scale = new(scale);
            RoleImage.Color = color;
        }
    }

    public void Enter(int roleId)
    {
        Role.Object.Show();
        if (RoleId == roleId)
        {
            return;
        }

        RoleId = roleId;
        RoleImage.Object.Hide();
        RoleData.GetRoleDialogSprite(roleId, picture =>
        {
            if (RoleId == roleId)
            {
                RoleImage.Picture = picture;
                RoleImage.Object.Show();
            }
        });
    }

    /// <summary>Walks off stage. The portrait is still to be hidden when it has got there.</summary>
    public void Leave(float seconds)
    {
        if (IsOnStage)
        {
            Role.MoveTo(Role.MoveSetMode.Form, seconds);
        }
    }

    public void SetName(int nameId)
    {
        NameId = nameId;
        RoleName.Text = StoryDialogData.GetRoleName(nameId);
    }
}
