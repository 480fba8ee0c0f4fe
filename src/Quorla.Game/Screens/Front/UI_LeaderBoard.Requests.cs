/*
 * Loads the board of the current chart and the player's own entry, and drops replies that no
 * longer fit. LoadLists notes the chart, asks for the list and, after a log-in check, for the own
 * entry; OnList then builds the rows and slides them in, while OnOwnEntry fills the player's row.
 * A refresh arrives through RefreshList when the countdown runs out, and goes back to the server
 * unless the list in hand still serves. After a log-in, the own entry can trigger one more fetch
 * of the list alone.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

// Asking the server for the list and for the player's own place, and what follows from its replies.
public sealed partial class UI_LeaderBoard
{
    /// <summary>Null from a request until its reply has been taken.</summary>
    private BoardList? list;
    /// <summary>
    /// True once OwnRow holds an entry for the current chart; ShowOwnRow shows the row by it.
    /// </summary>
    private bool hasOwnEntry;
    /// <summary>
    /// Raised by a successful log-in and taken back by the next readable own entry for the current
    /// chart, which decides whether the list must be fetched again.
    /// </summary>
    private bool justLogin;

    /// <summary>Whether the next refresh follows a log-in, and needs only the list.</summary>
    private bool loginRefresh;

    /// <summary>Once the kind has been switched, every refresh asks the server.</summary>
    private bool switchModeRefresh;

    public int currentSongID { get; private set; }

    public int currentDiffculty { get; private set; }

    public LeaderBoardElement OwnRow { get; set; } = null!;

    public Tool_Tweenix LoginPrompt { get; set; } = null!;

    private static int OwnHead => AccountHeadObj.CurrentHeadNumber;

    /// <summary>
    /// Scores are stored from index 0 and difficulties count from 1, so difficulty 3 reads index 2.
    /// The chart is the one noted by LoadLists.
    /// </summary>
    private int LocalBest => SongLibData.SongDataLib[currentSongID].Score[currentDiffculty - 1];

    public void OnLoginBtn(UIButton button)
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        MyProcess = Process.wait;
        // The song selection beneath is held as well, so the chart cannot be changed there while
        // the log-in runs.
        var releaseSelection = HoldSelection();
        ComSEPlayer.Instance.Play_Click();
        button.UIClick2(0.1f, 0.95f);
        Parse_AccountManager.Instance.ParseLoginAuto(answer =>
        {
            if (answer == LoginResult.Ready)
            {
                justLogin = true;
                LoginPrompt.ColorOut(0.3f);
                AskOwnEntry();
                Resume();
            }
            else if (answer == Answer.Cancelled)
            {
                Resume();
            }
            else
            {
                // The page resumes only when the message has been dismissed; a cancelled log-in
                // resumes without one.
                UIMessage.Instance.ShowMessage(Texts.ServerError.Text, skip: true, Resume);
            }
        });

        void Resume()
        {
            // A page that has closed meanwhile has released the selection through its callback.
            if (isOpen)
            {
                MyProcess = Process.Show;
                releaseSelection();
            }
        }
    }

    private static bool IsCurrent(int songId, int difficulty) => songId == MGData.SongID && difficulty == MGData.Difficulty;

    /// <summary>Keeps the song selection from taking input, until the returned action is called.</summary>
    private static Action HoldSelection()
    {
        // One that waits already will move on by itself.
        if (Main_SelectSong.Instance is not { myProcess: not Main_SelectSong.Process.wait and var held } selection)
        {
            return () => { };
        }

        selection.myProcess = Main_SelectSong.Process.wait;
        // Puts back the state found at the start rather than a fixed one, so the selection goes on
        // where it was.
        return () => selection.myProcess = held;
    }

    private void RefreshList()
    {
        // The list in hand is used again only if it has arrived, belongs to the chart now chosen,
        // and no flag asks for a new one.
        if (list is null || !IsCurrent(currentSongID, currentDiffculty) || loginRefresh || switchModeRefresh)
        {
            LoadLists();
            return;
        }

        ShowOwnRow();
        ListUIIn();
    }

    private void LoadLists()
    {
        (currentSongID, currentDiffculty, list) = (MGData.SongID, MGData.Difficulty, null);
        if (!Phone.IsOnline)
        {
            Fail(Texts.NoNetwork);
            return;
        }

        Spinner.Show();
        Ask(LeaderType == Type.World ? "AskLeaderBoardNew" : "AskMonthLeaderBoardNew", OnList);
        // After a log-in the own entry has just been taken, so the row is kept and not asked for
        // again. The flag is spent here, and the next load is a full one.
        if (loginRefresh)
        {
            loginRefresh = false;
            ShowOwnRow();
            return;
        }

        hasOwnEntry = false;
        Parse_AccountManager.Instance.CheckLogin(state =>
        {
            LoginPrompt.Object.SetShown(Device.IsPhone && state != SessionState.Valid);
            if (state == SessionState.Valid)
            {
                AskOwnEntry();
            }
        });
    }

    private void AskOwnEntry()
    {
        if (Device.IsPhone)
        {
            Ask(LeaderType == Type.World ? "AskMyLeaderBoard" : "AskMyMonthLeaderBoard", OnOwnEntry);
        }
    }

    private void Ask(string function, Action<string> take)
    {
        // The kind is kept with the request, so a reply for the all-time board that arrives after
        // a switch to the monthly one is dropped, as is one that finds the page closed.
        var kind = LeaderType;
        var parameters = new Dictionary<string, object> { ["diff"] = currentDiffculty, ["score"] = LocalBest, ["songId"] = currentSongID };
        Parse_Tool.Instance.callfunction(function, parameters, reply =>
        {
            if (isOpen && kind == LeaderType)
            {
                take(reply);
            }
        });
    }

    private void Fail(TextId reason)
    {
        Spinner.Hide();
        UIMessage.Instance.ShowMessage(reason.Text, skip: true, () =>
        {
            if (isOpen)
            {
                // Close acts only in the Show state, and a failed load may end in another, so the
                // state is set first.
                MyProcess = Process.Show;
                Close();
            }
        });
    }

    private void OnList(string reply)
    {
        if (BoardList.Parse(reply) is not { } board)
        {
            Fail(Texts.ServerError);
        }
        else if (IsCurrent(board.SongId, board.Difficulty))
        {
            // On the all-time board a logged-in player's local best is merged in before the rows
            // are built. A score of 0 or one above the maximum is left out.
            if (LeaderType == Type.World && Parse_Tool.CurrentUser is not null && LocalBest is > 0 and <= SongData.MaxScore)
            {
                board.Merge(new(StoredAccount.DisplayName, LocalBest, OwnHead));
            }

            list = board;
            BuildRows(board.Rows);
            ListUIIn();
        }
    }

    private void OnOwnEntry(string reply)
    {
        LoginPrompt.Object.Hide();
        // Input opens before the reply is read, so it does so even when there is no entry to show.
        MyProcess = Process.Show;
        if (BoardEntry.Parse(reply) is not { } entry)
        {
            OwnRow.Object.Hide();
            return;
        }

        if (!IsCurrent(entry.SongId, entry.Difficulty))
        {
            return;
        }

        // Must follow the chart check above, because it writes to the current song.
        RaiseLocalRecord(entry);
        var nickname = Parse_Tool.CurrentUser?.GetOrDefault("nickname", "");
        OwnRow.Init(nickname is { Length: > 0 } ? BoardList.Shown(nickname) : StoredAccount.DisplayName, entry.Score, OwnHead, entry.Position);
        hasOwnEntry = true;
        ShowOwnRow();

        // The list was fetched before the log-in put the player on it.
        (loginRefresh, justLogin) = (justLogin && entry is { IsFresh: true, Position: < BoardList.MostRows }, false);
        if (loginRefresh)
        {
            // The list leaves now, and the countdown of one second leads to RefreshList, which
            // sees loginRefresh and loads.
            ListUIOut();
            RefreshCountDown = RefreshDelay;
        }
    }

    /// <summary>The board may know a better play, from another device.</summary>
    private static void RaiseLocalRecord(BoardEntry entry)
    {
        var song = SongLibData.NowSongData;
        var hasRisen = entry.Score > song.Score[entry.Difficulty - 1] && song.SaveScore(entry.Score, autoRank: true);
        // The rank is tried whether or not the score has risen, since |= evaluates its right side
        // either way; one saved change is enough to refresh the selection's display.
        hasRisen |= entry.Rank is { } rank && song.SaveRank(rank);
        if (hasRisen)
        {
            Main_SelectSong.Instance?.ScoreInfoSet();
        }
    }

    private void ShowOwnRow()
    {
        // Hidden first, so that a row already on view is shown afresh.
        OwnRow.Object.Hide();
        OwnRow.Object.SetShown(hasOwnEntry);
    }
}
