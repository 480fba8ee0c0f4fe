/*
 * Builds the controls of the ParseTest page. The page component is added first, because the fields
 * take their starting values from its properties. After that each field writes its edits back to
 * its property, and the action buttons call the page's methods, which read those properties when
 * pressed. Replies arrive in the shared log.
 */
namespace Quorla.Game.Tools.Debug;

/// <summary>The backend test page: the values on the left, the accounts, scores and purges in the middle, and the log on the right.</summary>
internal static class ParseTestLayout
{
    private const float FieldWidth = 200;

    [Scene("ParseTest", 82)]
    [Tool("backend-test", "Makes test accounts with scores, and purges the month board's old rows")]
    private static void Build(DisplayObject root)
    {
        TestPageKit.Ground(root, "後台測試");
        var log = TestPageKit.Log(root, (620, 800), (470, -20));
        var page = root.Add(new ParseTest { Log = log });

        var values = TestPageKit.Panel(root, "數值", (460, 500), (-560, 130));
        var (x, y) = TestPageKit.Top(values);
        var (left, right) = (x + (FieldWidth / 2), x + FieldWidth + ToolTheme.Gap + 14 + (FieldWidth / 2));
        y -= 20;
        // A prefix shorter than three characters makes the page's password lookup return null, so
        // the sign-up and login buttons then do nothing.
        var prefix = ToolKit.Field(values, "帳號前綴 (至少3字)", (left, y), FieldWidth);
        prefix.Text = page.UserId;
        prefix.Changed += text => page.UserId = text;
        // Signing up raises this number before using it, while logging in uses it as it stands:
        // from 0, the first account made is tester1, and a login then uses tester1 too.
        Whole(values, "最後帳號編號", (right, y), page.Id, value => page.Id = value, 0);
        y -= TestPageKit.RowStep;
        Whole(values, "分數", (left, y), page.Score, value => page.Score = value, 0);
        Whole(values, "歌曲ID", (right, y), page.SongID, value => page.SongID = value, 0);
        y -= TestPageKit.RowStep;
        Whole(values, "難度", (left, y), page.Difficulty, value => page.Difficulty = value, 0);
        Whole(values, "Rank", (right, y), page.Rank, value => page.Rank = value, 0);
        y -= TestPageKit.RowStep;
        Whole(values, "連續註冊數", (left, y), page.SigningUpCount, value => page.SigningUpCount = value, 0);
        Whole(values, "刪除上限筆數", (right, y), page.DelMonthLimit, value => page.DelMonthLimit = value, 0);
        y -= TestPageKit.RowStep;
        // Zero is accepted here because the batched purge raises the value itself: 10 becomes 35,
        // while 100 stays 100.
        Whole(values, "分批天數 (至少35)", (left, y), page.SubDay, value => page.SubDay = value, 0);
        // At least 1, since a batch of 0 would end the purge before it asked for any rows. With a
        // limit of 2500 and batches of 1000, the page asks for 1000, 1000 and then 500.
        Whole(values, "每批筆數", (right, y), page.DelMonthMax, value => page.DelMonthMax = value, 1);
        var hint = $"測試帳號的密碼取自資料夾的 {ParseTest.TestPasswordFile} 檔，只限本人讀取；刪除需要營運金鑰。";
        ToolKit.Paragraph(values, hint, (432, 60), (0, y - 64), ToolTheme.SoftText);

        var actions = TestPageKit.Panel(root, "操作", (400, 500), (-120, 130));
        var (ax, ay) = TestPageKit.Top(actions);
        (string, Action)[] buttons =
        [
            ("註冊一個帳號", page.SigningUp),
            ("註冊多個帳號", page.SigningUp_Combo),
            ("登入最後帳號", page.LoggingIn),
            ("上傳高分", page.UpdateHighScore),
            ("上傳隨機高分", page.UpdateHighScore_Random),
            ("上傳全部歌曲高分", page.UpdateALLScore),
            ($"全部刪除無效月RANK ({ParseTest.SinglePurgeDays}天)", () => page.DelInvalidMonthLeaderBoard(ParseTest.SinglePurgeDays)),
            ($"限量刪除無效月RANK ({ParseTest.SinglePurgeDays}天)", () => page.DelInvalidMonthLeaderBoardLimit(ParseTest.SinglePurgeDays)),
            ("分批刪除無效月RANK", page.DelInvalidMonthLeaderBoardCombo),
        ];
        foreach (var (index, button) in buttons.Index())
        {
            TestPageKit.Row(actions, (ax, ay - (index * TestPageKit.ButtonStep)), 372, button);
        }
    }

    private static void Whole(DisplayObject panel, string caption, (float X, float Y) at, int value, Action<int> set, int least) =>
        ToolKit.Number(panel, caption, at, FieldWidth, value, number => set((int)number), min: least, max: int.MaxValue, wholeNumbers: true);
}
