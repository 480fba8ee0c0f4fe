namespace Quorla.Game.Online;

/// <summary>The head draw, which the server makes.</summary>
public static class Parse_Gacha
{
    /// <summary>In gems.</summary>
    public const int HeadPrice = 20;

    /// <summary>The answer when the gems do not cover the draw.</summary>
    public const string NotEnoughGems = "Not Enough Jade";

    private const float OverlayFadeSeconds = 0.5f;

    /// <summary>How many copies can still be drawn. A head of which there is only one is never drawn.</summary>
    public static int RemainHeads => HeadData.Max.Take(HeadData.NormalHeadCount)
        .Select((max, index) => max == 1 ? 0 : Math.Max(0, max - PlayerData.UnlockedHead.ElementAtOrDefault(index)))
        .Sum();

    /// <summary>
    /// Draws behind the loading overlay. Answers ids of normal heads joined by commas (see <see cref="HeadsIn"/>),
    /// <see cref="NotEnoughGems"/> or <see cref="Parse_Tool.Failed"/>, and nothing else.
    /// </summary>
    /// <param name="overDraw">The reward is for more heads than remain, which earns a special head.</param>
    public static void DoGacha(int Amount, int headPrice, bool overDraw, Action<string> callback)
    {
        LoadPage.Instance.ShowConnecting();
        Parse_AccountManager.Instance.ParseLoginAuto(login =>
        {
            if (login == LoginResult.Ready && Parse_Tool.CurrentUser?.ObjectId is { } userId)
            {
                Draw(userId, Amount, headPrice, overDraw, answer =>
                {
                    LoadPage.Instance.FadeOut(OverlayFadeSeconds);
                    callback(answer);
                });
            }
            else
            {
                LoadPage.Instance.FadeOut(OverlayFadeSeconds);
                UIMessage.Instance.ShowMessage(Texts.ServerError.Text, skip: true, () => callback(Parse_Tool.Failed));
            }
        });
    }

    /// <summary>
    /// Draws, and mirrors the heads and their price on this device. Delivers the heads, or none, and the answer of <see cref="DoGacha"/>.
    /// </summary>
    public static void DrawAndKeep(int amount, int headPrice, bool overDraw, Action<List<int>?, string> callback)
    {
        var ownedBefore = PlayerData.UnlockedHead.ToList();
        DoGacha(amount, headPrice, overDraw, answer =>
        {
            var heads = HeadsIn(answer);
            if (heads is not null)
            {
                Keep(heads, headPrice);
            }
            else if (answer == Parse_Tool.Failed && GainedSince(ownedBefore) is { Count: > 0 } gained && gained.Count == amount)
            {
                // Only the answer was lost: the record that was fetched after the failure has brought the heads.
                heads = gained;
            }

            if (heads is not null && overDraw)
            {
                PlayerData.AddHead(HeadData.FirstSpecialID);
            }

            callback(heads, answer);
        });
    }

    /// <summary>The heads that an answer names, one entry for each copy; none when it is no list of normal heads.</summary>
    public static List<int>? HeadsIn(string answer)
    {
        var heads = answer.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.TryParse(id, out var head) ? head : 0)
            .ToList();
        return heads.TrueForAll(head => head >= 1 && head <= HeadData.NormalHeadCount) ? heads : null;
    }

    private static void Keep(List<int> heads, int headPrice)
    {
        heads.ForEach(PlayerData.AddHead);
        if (Parse_Tool.ParsePlayerProperty is { } record)
        {
            record.Mirror(drawn =>
            {
                drawn.UnlockedHeads = [.. drawn.UnlockedHeads, .. heads];
                drawn.SpecialCoin -= headPrice * heads.Count;
            });
        }
        else
        {
            Parse_Tool.Instance.GetPropertyData();
        }
    }

    private static List<int> GainedSince(List<int> ownedBefore) =>
    [
        .. ownedBefore.Take(HeadData.NormalHeadCount)
            .SelectMany((copies, index) => Enumerable.Repeat(index + 1, Math.Max(0, PlayerData.UnlockedHead[index] - copies))),
    ];

    private static void Draw(string userId, int amount, int price, bool overDraw, Action<string> callback)
    {
        var parameters = new Dictionary<string, object>
        {
            ["maxHeadId"] = HeadData.NormalHeadCount,

            // The starting copies are not in the record, which is what the server counts.
            ["maxRepeat"] = HeadData.Max.Select((max, index) => index < HeadData.BasicHeadAmount ? max - 1 : max).ToList(),
            ["drawNumber"] = amount,
            ["price"] = price,
            ["userId"] = userId,
        };
        if (overDraw)
        {
            parameters[PropertyFields.GemHead] = true;
        }

        Parse_Tool.Instance.callfunction(overDraw ? "RandomHead2" : "RandomHead", parameters, answer =>
        {
            if (answer != NotEnoughGems && HeadsIn(answer) is null)
            {
                Parse_Tool.Instance.RecoverProperty(() => callback(Parse_Tool.Failed));
                return;
            }

            if (overDraw && answer != NotEnoughGems && Parse_Tool.ParsePlayerProperty is { } record)
            {
                // This field alone: the cached head list lacks the heads just drawn.
                record.GemHead = true;
                Parse_Tool.Instance.savePlayerProperty(new Dictionary<string, object> { [PropertyFields.GemHead] = true }, null);
            }

            callback(answer);
        });
    }
}
