/*
 * Fills the notice for an unlocked song, chart or role. Songs and charts go through ShowUnlock,
 * which calls Present and then writes the title and name; a role calls Present itself. The forms
 * with an EventId open the notice through their shorter twin and then store the number and its
 * callback for Close to use.
 */
using Quorla.Game.Content;

namespace Quorla.Game.UI;

// The notices of songs, charts and roles.
public sealed partial class UI_MessageReward
{
    public void ShowUnlockSong(SongData SData, Action? CallBack = null)
    {
        // Hidden first, so that a notice that is open makes its entrance again.
        FinishClosing();
        Object.Hide();
        ShowUnlock(Type.UnlockSong, Texts.SongUnlocked, SData, CallBack);
    }

    public void ShowUnlockSong(SongData SData, int EventId, Action<int>? CallBack)
    {
        // The twin brings no Action, so one still waiting in CloseCallBack stays and runs before
        // the callback stored here.
        ShowUnlockSong(SData);
        (CallBackEventId, CloseCallBack2) = (EventId, CallBack);
    }

    public void ShowUnlockMaster(SongData SData, Action? CallBack = null) =>
        ShowUnlock(Type.UnlockMaster, Texts.MasterUnlocked, SData, CallBack);

    public void ShowUnlockMaster(SongData SData, int EventId, Action<int>? CallBack)
    {
        ShowUnlockMaster(SData);
        (CallBackEventId, CloseCallBack2) = (EventId, CallBack);
    }

    public void ShowUnlockSPChart(SongData SData, Action? CallBack = null) =>
        ShowUnlock(Type.UnlockSPDiff, Texts.SpChartUnlocked, SData, CallBack);

    public void ShowUnlockSPChart(SongData SData, int EventId, Action<int>? CallBack)
    {
        ShowUnlockSPChart(SData);
        (CallBackEventId, CloseCallBack2) = (EventId, CallBack);
    }

    /// <summary>Opens at once; the role's picture joins it if and when it arrives.</summary>
    public void ShowUnlockRole(RoleData RData, Action? CallBack)
    {
        Present(Type.UnlockRole, CallBack);
        // A name with a line break is written as it stands; a name on one line, such as Aria,
        // becomes 《Aria》.
        UnlockRoleText.Text = $"{Texts.RoleUnlockedInline.Text}\n{(RData.Name.Contains('\n') ? RData.Name : Bracketed(RData.Name))}";
        // Cleared so that the figure of an earlier role is not seen while the new one loads.
        UnlockRoleImage.Picture = null;
        RData.GetHalfRoleSprite(UnlockRoleImage);
    }

    private static string Bracketed(string name) => $"《{name}》";

    private void ShowUnlock(Type kind, TextId title, SongData song, Action? callback)
    {
        Present(kind, callback);
        UnlockTitleText.Text = title.Text;
        SongNameText.Text = GameData.Language == DisplayLanguage.English ? song.SongName : Bracketed(song.SongName);
    }
}
