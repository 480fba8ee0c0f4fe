namespace Quorla.Game.Screens.Front;

// The player's role, who stands in the hall.
public sealed partial class Main_Hall2
{
    /// <summary>The index of the button that steps to the next role.</summary>
    internal const int NextRole = 1;

    /// <summary>Where a role's picture stands in <see cref="RoleObj"/>.</summary>
    internal static readonly Vector3 RolePlace = new(0, -91, 0);

    private static readonly Vector3 FirstRoleShift = new(25, 0, 0);

    public DisplayObject RoleObj { get; set; } = null!;

    public Image RoleImage { get; set; } = null!;

    /// <summary>Its parent also holds the buttons that switch the role.</summary>
    public Label RoleNameText { get; set; } = null!;

    private static bool HasRoleChoice => RoleLibData.UnlockedCount > 1 || DefineSetting.Instance.RoleTest;

    public void SwitchRoles(AnimatedButton btn)
    {
        if (IsStandby && HasRoleChoice)
        {
            btn.UIClick2(PulseSeconds, 1.3f);
            ComSEPlayer.Instance.Play_Click();
            RoleLibData.SwitchRoleId(Add: btn.Index == NextRole);
            RoleImageSet();
            RoleBgSwitch();
        }
    }

    private static void RoleBgSwitch() => SceneBgObj.Instance.SwitchRole(ToLow: true);

    private void RoleUnlockedListSet()
    {
        RoleLibData.ResetUnlockedCount();
        RoleNameText.Object.Parent!.SetShown(HasRoleChoice);
        ComCoverIn();
        RoleImageSet();
        RoleBgSwitch();
    }

    private void RoleImageSet()
    {
        var role = RoleLibData.NowRoleData;
        role?.GetHalfRoleSprite(picture =>
        {
            // Pictures arrive in any order, and perhaps after the hall is gone.
            if (!IsDestroyed && role == RoleLibData.NowRoleData)
            {
                ShowRole(role, picture);
            }
        });
    }

    private void ShowRole(RoleData role, Picture picture)
    {
        RoleObj.Show();
        RoleNameText.Text = role.Name;
        RoleImage.Picture = picture;
        RoleImage.Object.Position = role is { PictureType: RoleData.RolePicture, Rid: 0 } ? RolePlace + FirstRoleShift : RolePlace;
        RoleImage.Object.Replay();
    }
}
