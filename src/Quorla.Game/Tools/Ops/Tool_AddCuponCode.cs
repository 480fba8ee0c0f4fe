using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// The coupon tool: makes personal codes by the number and shared codes with a first day, a time open and a use limit, keeps a record
/// file of every creation in the export folder, and lists and deletes the shared codes on the server.
/// </summary>
public sealed class Tool_AddCuponCode : Component
{
    private const int EarliestYear = 2002;
    private const string RecordPrefix = "CuponCodes_";
    private const string NoteLabel = "備註:";

    /// <summary>
    /// The last line of a record whose request has had no answer yet, before the time it was sent and the name of its batch. Records
    /// from before requests named their batch have the time alone.
    /// </summary>
    private const string PendingMark = "pending ";

    /// <summary>The field of a personal code that holds the batch of the request that made it.</summary>
    private const string BatchField = "batch";

    private const int BatchDigits = 32;

    /// <summary>How far the server's clock may stand behind this machine's when a pending record is finished.</summary>
    private static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(1);

    private status myStatus = status.wait;

    public enum status
    {
        Show = 0,
        wait = 1,
    }

    /// <summary>The page's state; the mode dropdown is usable except in wait.</summary>
    public status MyStatus
    {
        get => myStatus;
        set
        {
            myStatus = value;
            TypeSetDropdown.Interactable = value != status.wait;
        }
    }

    /// <summary>0 personal codes, 1 a shared code, 2 the list of shared codes.</summary>
    public required Dropdown TypeSetDropdown { get; init; }

    public required DisplayObject MainUIRoot { get; init; }

    public required DisplayObject CuponListRoot { get; init; }

    public required Label SavePathText { get; init; }

    public required InputField UnlockedSongs { get; init; }

    public required InputField UnlockedSongPacks { get; init; }

    public required InputField UnlockedStories { get; init; }

    public required InputField UnlockedHeads { get; init; }

    public required InputField GiftpPackage { get; init; }

    public required InputField UnlockedSPChart { get; init; }

    public required InputField UnlockedRoles { get; init; }

    public required InputField Coin { get; init; }

    public required InputField SpecialCoin { get; init; }

    public required InputField NOTE { get; init; }

    public required InputField Amount { get; init; }

    public required InputField AmountMax { get; init; }

    public required InputField StartDate { get; init; }

    public required InputField DayInput { get; init; }

    /// <summary>The fields and buttons that only the personal codes have, and those that only a shared code has.</summary>
    public required DisplayObject[] PersonalOnly { get; init; }

    public required DisplayObject[] SharedOnly { get; init; }

    /// <summary>The list of shared codes; its rows are those of <see cref="CuponPool"/> that show a code.</summary>
    public required RecyclingList CuponList { get; init; }

    public required Label QueryInfoText { get; init; }

    /// <summary>What the page did last, and why a request failed.</summary>
    public required Label Info { get; init; }

    /// <summary>The last record text, to copy from when its file could not be written.</summary>
    public required InputField LastRecord { get; init; }

    public List<UI_CuponInfoObj> CuponPool { get; } = [];

    /// <summary>The rows shown, in the list's order.</summary>
    public List<UI_CuponInfoObj> ShownRows { get; } = [];

    /// <summary>The row picked in the list, or none.</summary>
    public UI_CuponInfoObj? Picked { get; set; }

    public string SavePath => OpsFiles.ExportFolder;

    public DateTime sDate { get; private set; }

    private static Parse_Tool Client => Parse_Tool.Instance;

    /// <summary>Shows the form of a mode, or the list.</summary>
    public void TypeSet(int t)
    {
        if (MyStatus == status.wait || t is < 0 or > 2)
        {
            return;
        }

        MainUIRoot.SetShown(t != 2);
        CuponListRoot.SetShown(t == 2);
        foreach (var control in PersonalOnly)
        {
            control.SetShown(t == 0);
        }

        foreach (var control in SharedOnly)
        {
            control.SetShown(t == 1);
        }
    }

    /// <summary>Makes the typed number of personal codes for the reward of the form.</summary>
    public void Redeem()
    {
        if (MyStatus == status.wait)
        {
            return;
        }

        List<int> songs = [], packs = [], stories = [], heads = [], gifts = [], charts = [], roles = [];
        var read = OpsForm.TryReadIds(UnlockedSongs.Text, songs) & OpsForm.TryReadIds(UnlockedSongPacks.Text, packs)
            & OpsForm.TryReadIds(UnlockedStories.Text, stories) & OpsForm.TryReadIds(UnlockedHeads.Text, heads)
            & OpsForm.TryReadIds(GiftpPackage.Text, gifts) & OpsForm.TryReadIds(UnlockedSPChart.Text, charts)
            & OpsForm.TryReadIds(UnlockedRoles.Text, roles);
        if (!read || !OpsForm.TryReadAmount(Coin.Text, out var coin) || !OpsForm.TryReadAmount(SpecialCoin.Text, out var gems))
        {
            Tell("清單須為以逗號分隔的整數，錢幣與玉石須為 0 以上的整數：未送出。");
            return;
        }

        if (!OpsForm.TryReadWhole(Amount.Text, out var amount) || amount < 1)
        {
            Tell("數量須為 1 以上的整數：未送出。");
            return;
        }

        var reward = OpsForm.Reward(songs, packs, stories, heads, gifts, charts, roles, coin, gems);
        reward["NOTE"] = NOTE.Text;
        reward["amount"] = amount;
        // Not from the seeded dice: two runs of the page, or two machines, must never name one batch alike.
        var batch = RandomNumberGenerator.GetHexString(BatchDigits, lowercase: true);
        reward[BatchField] = batch;
        var note = NOTE.Text;
        var form = new StringBuilder();
        AppendGiven(form, ("單曲:", UnlockedSongs), ("曲包:", UnlockedSongPacks), ("故事:", UnlockedStories), ("大頭:", UnlockedHeads),
            ("禮包:", GiftpPackage), ("SP譜:", UnlockedSPChart), ("主題:", UnlockedRoles), ("玉石:", SpecialCoin), ("錢幣:", Coin));
        form.Append(NoteLabel).Append(note).Append("\n數量:").Append(Amount.Text).Append('\n');
        Tell("產生中...");
        var pending = WritePending(note, form.ToString(), batch);
        Client.callfunction("AddCuponCode", reward, reply =>
        {
            // Only the answer may have been lost, after the server made the codes; a server that refused has made none, and one
            // always refuses a machine without the key.
            if (reply == Parse_Tool.Failed && pending is not null && Parse_Tool.HasOperatorKey)
            {
                var failure = OpsReply.Explain(reply);
                Tell("產生失敗: " + failure + "，正在向伺服器查詢是否已產生兌換碼...");
                Recover(pending, found =>
                {
                    // Unasked or unwritten, the record stays waiting, and the page has said why.
                    if (found is null)
                    {
                        return;
                    }

                    if (found == 0)
                    {
                        ComSEPlayer.Instance.Play_Error();
                    }

                    Tell(found > 0
                        ? $"回覆遺失，但伺服器已產生 {found} 個兌換碼：已記入紀錄檔 {Path.GetFileName(pending)}"
                        : $"產生失敗: {failure}（紀錄檔: {Path.GetFileName(pending)}）");
                });
                return;
            }

            var made = reply.StartsWith("success\n", StringComparison.Ordinal) || reply.StartsWith("success|", StringComparison.Ordinal);
            WriteRecord(note, form.Append(reply).ToString(), made, reply, pending);
        });
    }

    /// <summary>Makes one shared code of the form's song packs, stories, coins and gems.</summary>
    public void AddCupon_Com()
    {
        if (MyStatus == status.wait)
        {
            return;
        }

        List<int> packs = [], stories = [];
        if (!OpsForm.TryReadIds(UnlockedSongPacks.Text, packs) || !OpsForm.TryReadIds(UnlockedStories.Text, stories)
            || !OpsForm.TryReadAmount(Coin.Text, out var coin) || !OpsForm.TryReadAmount(SpecialCoin.Text, out var gems))
        {
            Tell("清單須為以逗號分隔的整數，錢幣與玉石須為 0 以上的整數：未送出。");
            return;
        }

        if (!TryReadLimit(AmountMax.Text, out var amount) || !TryReadLimit(DayInput.Text, out var day))
        {
            Tell("兌換次數上限與開放天數須為 -1（不限）或 0 以上的整數，不可空白：未送出。");
            return;
        }

        sDate = ReadStartDate(StartDate.Text) ?? Clock.Now;
        var reward = new Dictionary<string, object>
        {
            ["unlockedSongPacks"] = packs,
            ["unlockedStories"] = stories,
            ["coin"] = coin,
            ["specialCoin"] = gems,
            ["SDate"] = sDate.ToUniversalTime(),
            ["Day"] = day,
            ["Amount"] = 0,
            ["AmountMax"] = amount,
            ["NOTE"] = NOTE.Text,
        };
        var note = NOTE.Text;
        var form = new StringBuilder()
            .Append("開啟日期:").Append(sDate.ToString("G", CultureInfo.CurrentCulture)).Append('\n')
            .Append("開放時長:").Append(day).Append("  (-1=永久開啟)\n")
            .Append("兌換次數上限:").Append(amount).Append("  (-1=不限次數)\n");
        AppendGiven(form, ("曲包:", UnlockedSongPacks), ("故事:", UnlockedStories), ("錢幣:", Coin), ("玉石:", SpecialCoin));
        form.Append("備註:").Append(note).Append('\n');
        Tell("產生中...");
        Client.callfunction("AddCuponCodeCom", reward, reply =>
        {
            var made = reply.StartsWith("success|", StringComparison.Ordinal);
            if (made)
            {
                var fields = reply.Split('|');
                form.Append(fields[0]).Append('\n').Append("兌換碼:\n");
                foreach (var code in fields.Skip(1))
                {
                    form.Append(code).Append('\n');
                }
            }
            else
            {
                form.Append(reply);
            }

            WriteRecord(note, form.ToString(), made, reply);
        });
    }

    /// <summary>Lists every shared code on the server.</summary>
    public void QueryList()
    {
        if (MyStatus == status.wait)
        {
            return;
        }

        MyStatus = status.wait;
        QueryInfoText.Text = "查詢中...";
        Client.FindAll(Parse_Tool.Connection.StaffQuery("Cupon_Com"), records =>
        {
            if (records is null)
            {
                QueryInfoText.Text = "查詢失敗: " + OpsReply.Explain(Parse_Tool.Failed);
                MyStatus = status.Show;
                return;
            }

            for (var i = 0; i < records.Count; i++)
            {
                if (i == CuponPool.Count)
                {
                    CuponPool.Add(new UI_CuponInfoObj(this));
                }

                CuponPool[i].ResetObj(records[i]);
            }

            for (var i = records.Count; i < CuponPool.Count; i++)
            {
                CuponPool[i].Hide();
            }

            Picked = null;
            QueryInfoText.Text = "查詢完成，共" + records.Count + "筆";
            MyStatus = status.Show;
            RowChanged();
        });
    }

    /// <summary>Asks to delete the shared code picked in the list.</summary>
    public void DeletePicked()
    {
        if (Picked is null)
        {
            Tell("請先在清單中點選一個兌換碼。");
            return;
        }

        Picked.DelObj();
    }

    /// <summary>Quits, unless a request of the page is under way.</summary>
    public void Close()
    {
        if (MyStatus != status.wait)
        {
            Device.Host.Quit();
        }
    }

    /// <summary>Brings the list up to date with its rows.</summary>
    public void RowChanged()
    {
        ShownRows.Clear();
        ShownRows.AddRange(CuponPool.Where(row => row.IsShown));
        if (Picked is { IsShown: false })
        {
            Picked = null;
        }

        CuponList.Count = ShownRows.Count;
        CuponList.Refresh();
    }

    /// <summary>What a cell of the list shows.</summary>
    public string Cell(int row, int column)
    {
        var code = ShownRows[row];
        var text = column switch
        {
            0 => code.IdText,
            1 => code.SpecialCoinText,
            2 => code.CoinText,
            3 => code.SongPageText,
            4 => code.StoryText,
            5 => code.AmountMaxText,
            6 => code.AmountText,
            7 => code.SDateText,
            8 => code.DayText,
            9 => code.NoteText,
            _ => code.CanDelete ? "" : "刪除中",
        };
        return text.Replace('\n', ' ');
    }

    public void Tell(string text) => Info.Text = text;

    protected override void OnStart()
    {
        OpsFiles.MakeExportFolder();
        SavePathText.Text = OpsFiles.ExportFolderText;
        Client.Creation();
        RecoverPending();
        TypeSetDropdown.Changed += TypeSet;
        MyStatus = status.Show;
        TypeSet(TypeSetDropdown.Value);
    }

    /// <summary>A use limit or a time open: -1 for none, else at least 0; an empty text is refused.</summary>
    private static bool TryReadLimit(string text, out int value) =>
        OpsForm.TryReadWhole(text, out value) && value >= OpsForm.Unlimited;

    /// <summary>The first day typed as year/month/day, at midnight; none when it is no date from 2002 on.</summary>
    private static DateTime? ReadStartDate(string text)
    {
        var pieces = text.Split('/');
        if (pieces.Length < 3 || !OpsForm.TryReadWhole(pieces[0], out var year) || !OpsForm.TryReadWhole(pieces[1], out var month)
            || !OpsForm.TryReadWhole(pieces[2], out var day) || year < EarliestYear || month is < 1 or > 12 || day is < 1 or > 31
            || day > DateTime.DaysInMonth(Math.Min(year, 9999), month))
        {
            return null;
        }

        return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local);
    }

    private static void AppendGiven(StringBuilder form, params (string Label, InputField Input)[] inputs)
    {
        foreach (var (label, input) in inputs)
        {
            if (input.Text.Length > 0)
            {
                form.Append(label).Append(input.Text).Append('\n');
            }
        }
    }

    private static string RecordStem(string note) => RecordPrefix + OpsFiles.FitForName(note) + OpsFiles.TimeStamp();

    /// <summary>
    /// Writes the record of a request for personal codes before it is sent, so that codes made by a request whose page was closed or
    /// killed before the answer came can be found again: <see cref="RecoverPending"/> finishes it. None when it cannot be written.
    /// </summary>
    private static string? WritePending(string note, string form, string batch)
    {
        try
        {
            var asked = Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);
            return OpsFiles.WriteNew(RecordStem(note), ".txt", form + PendingMark + asked + " " + batch);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A coupon request cannot be recorded before it is sent: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Finishes the records of requests that got no answer with the codes that the server made for each. The page does it as it opens.
    /// </summary>
    public void RecoverPending()
    {
        var pending = RecordFiles().Select(path => (Path: path, Wait: PendingOf(File.ReadAllLines(path))))
            .Where(record => record.Wait is not null)
            .ToList();

        // A record that names its batch finds exactly its own codes, whenever its answer comes and whatever was made since.
        foreach (var (path, _) in pending.Where(record => record.Wait!.Value.Batch is not null))
        {
            Recover(path, Recovered(path));
        }

        // One that does not can tell its codes only by its note and the time it was sent: those made since that no other record holds.
        // So they are finished one answer at a time, the newest first, each taking what no later one took.
        var older = new Queue<string>(pending.Where(record => record.Wait!.Value.Batch is null)
            .OrderByDescending(record => record.Wait!.Value.Asked).Select(record => record.Path));
        FinishNext();

        void FinishNext()
        {
            if (older.TryDequeue(out var path))
            {
                var told = Recovered(path);
                Recover(path, found =>
                {
                    told(found);
                    FinishNext();
                });
            }
        }
    }

    private Action<int?> Recovered(string path) => found =>
    {
        if (found is not null)
        {
            Tell("已補完中斷的兌換碼紀錄: " + Path.GetFileName(path));
        }
    };

    /// <summary>When a waiting record's request was sent, and the batch that it named; none for a record no longer waiting.</summary>
    private static (DateTime Asked, string? Batch)? PendingOf(string[] lines)
    {
        if (lines is not [.., var last] || !last.StartsWith(PendingMark, StringComparison.Ordinal))
        {
            return null;
        }

        var words = last[PendingMark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var asked = words.Length > 0
            && DateTime.TryParse(words[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var sent) ? sent : DateTime.MinValue;
        return (asked, words.Length > 1 ? words[1] : null);
    }

    /// <summary>
    /// Finishes one waiting record from the server and tells how many codes it found, or none when the server could not be asked or the
    /// record could not be written; a record no longer waiting is left, and tells none.
    /// </summary>
    private void Recover(string path, Action<int?> finished)
    {
        var lines = File.ReadAllLines(path);
        if (PendingOf(lines) is not var (asked, batch))
        {
            finished(null);
            return;
        }

        var note = lines.FirstOrDefault(line => line.StartsWith(NoteLabel, StringComparison.Ordinal))?[NoteLabel.Length..] ?? "";
        var query = Parse_Tool.Connection.StaffQuery("Cupon_Cloud");
        Client.FindAll(batch is not null ? query.WhereEqualTo(BatchField, batch) : query.WhereEqualTo("NOTE", note), rows =>
        {
            if (rows is null)
            {
                Tell("中斷的兌換碼紀錄查詢失敗: " + OpsReply.Explain(Parse_Tool.Failed));
                finished(null);
                return;
            }

            var codes = batch is not null ? rows.Select(row => row.ObjectId!).ToList() : Unclaimed(path, rows, asked);
            var form = string.Concat(lines[..^1].Select(line => line + "\n"));
            var record = form + (codes.Count > 0 ? "success\n" + string.Join('\n', codes) : Parse_Tool.Failed);
            try
            {
                Tool_File.SaveTextFile(path, record);
                finished(codes.Count);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                LastRecord.Text = record;
                Tell("中斷的兌換碼紀錄寫不進匯出資料夾：請從下方「最後紀錄」複製保存。");
                finished(null);
            }
        });
    }

    /// <summary>The codes of a note, made since a request of no named batch was sent, that no batch and no other record holds.</summary>
    private static List<string> Unclaimed(string path, IReadOnlyList<ParseObject> rows, DateTime asked)
    {
        var recorded = RecordFiles().Where(other => other != path).SelectMany(File.ReadAllLines).ToHashSet();
        return rows.Where(row => row.CreatedAt >= asked - ClockSkew && row.Find(BatchField) is null && !recorded.Contains(row.ObjectId!))
            .Select(row => row.ObjectId!).ToList();
    }

    private static IEnumerable<string> RecordFiles() =>
        Directory.Exists(OpsFiles.ExportFolder) ? Directory.EnumerateFiles(OpsFiles.ExportFolder, RecordPrefix + "*.txt") : [];

    /// <summary>Keeps the record of a creation, which for codes made holds the only copy of them; a record is never replaced.</summary>
    /// <param name="pending">The record that the request left to be finished, if it could be written: it is replaced.</param>
    private void WriteRecord(string note, string record, bool made, string reply, string? pending = null)
    {
        LastRecord.Text = record;
        string? written = null;
        try
        {
            if (pending is not null)
            {
                Tool_File.SaveTextFile(pending, record);
                written = pending;
            }
            else
            {
                written = OpsFiles.WriteNew(RecordStem(note), ".txt", record);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A coupon record cannot be written: {failure.Message}");
        }

        if (made && written is not null)
        {
            ComSEPlayer.Instance.Play_Unlocked();
            UIMessage.Instance.ShowMessage("產生成功", skip: true);
            Tell("產生成功，紀錄檔: " + Path.GetFileName(written));
            return;
        }

        ComSEPlayer.Instance.Play_Error();
        var outcome = made ? "兌換碼已產生，但紀錄檔寫不進匯出資料夾：請從下方「最後紀錄」複製保存。"
            : "產生失敗: " + OpsReply.Explain(reply);
        Tell(written is null || made ? outcome : outcome + "（紀錄檔: " + Path.GetFileName(written) + "）");
    }
}
