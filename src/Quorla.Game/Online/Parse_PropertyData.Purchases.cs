namespace Quorla.Game.Online;

// Buying with gems. Each answers false, and never calls back, when the gems do not suffice or the record has not been fetched.
public sealed partial class Parse_PropertyData
{
    /// <summary>The error text of a purchase that the server found too dear.</summary>
    public const string NoGem = "NoGem";

    private const string Bought = "success";

    /// <summary>The song is unlocked, and the gems stay spent, only if the upload succeeds.</summary>
    public bool BuySong(int SongId, int price, Action<int, string?>? callback) => Buy(PropertyFields.Songs, SongId, price, callback);

    /// <summary>As <see cref="BuySong"/>, for a song's SP chart.</summary>
    public bool BuySPChart(int SongId, int price, Action<int, string?>? callback) => Buy(PropertyFields.SPCharts, SongId, price, callback);

    /// <summary>Lets the server make the purchase. This model does not change: on success the caller fetches the record again.</summary>
    public bool BuySPChartCloud(int SongId, int price, Action<int, string?>? callback)
    {
        if (!CanPay(price))
        {
            return false;
        }

        var client = Parse_Tool.Instance;
        client.callfunction("GemBuy_SPChart", new() { ["SPChart"] = SongId, ["price"] = price }, answer =>
        {
            // Bought or refused, the server's balance is not the one held here.
            client.DistrustProperty();
            if (answer.StartsWith(Bought, StringComparison.Ordinal))
            {
                callback?.Invoke(SaveResult.Saved, Bought);
            }
            else if (answer.StartsWith(NoGem, StringComparison.Ordinal))
            {
                callback?.Invoke(SaveResult.Failed, NoGem);
            }
            else
            {
                client.RecoverProperty(() => callback?.Invoke(SaveResult.Failed, ""));
            }
        });
        return true;
    }

    /// <summary>As <see cref="BuySPChart"/>, but sends only the chart list, and the price for the server to deduct.</summary>
    public bool BuySPChartInPlace(int SongId, int price, Action<int, string?>? callback)
    {
        if (!CanPay(price) || PropertyCloudData is not { } record)
        {
            return false;
        }

        record[PropertyFields.SPCharts] = UnlockedSPChart.Append(SongId).ToList();
        record.Increment(PropertyFields.Gems, -price);
        record[PropertyFields.ServerChanges] = serverChanges;
        Parse_Tool.Instance.savePlayerProperty(record, (result, error) =>
        {
            if (result != SaveResult.Saved)
            {
                record.Revert(PropertyFields.SPCharts);
                record.Revert(PropertyFields.Gems);
                Parse_Tool.Instance.RecoverProperty(() => callback?.Invoke(result, error));
                return;
            }

            specialCoin -= price;
            owned[PropertyFields.SPCharts].Add(SongId);
            SyncToLocal();
            callback?.Invoke(result, error);
        });
        return true;
    }

    private bool CanPay(int price) => specialCoin >= price && PropertyCloudData is not null;

    private bool Buy(string list, int id, int price, Action<int, string?>? callback)
    {
        if (!CanPay(price))
        {
            return false;
        }

        if (Parse_Tool.Instance.PropertyMayDiffer)
        {
            Parse_Tool.Instance.GetPropertyData((lookup, fresh) =>
            {
                if (fresh?.Buy(list, id, price, callback) != true)
                {
                    callback?.Invoke(SaveResult.Failed, lookup == Lookup.Failed ? "" : NoGem);
                }
            });
            return true;
        }

        Commit(Pay, (result, error) =>
        {
            if (result == SaveResult.Saved)
            {
                SyncToLocal();
            }

            callback?.Invoke(result, error);
        });
        return true;

        void Pay(Parse_PropertyData record)
        {
            record.SpecialCoin -= price;
            record.Append(list, id);
        }
    }
}
