using System.Security.Cryptography;
using System.Text;
using Quorla.Game.Platform.CloudSave;

namespace Quorla.Game.Platform;

// The cipher, and the merge of a downloaded save: an iPhone gets it in a message, Android finds it in the save file.
public sealed partial class KxSdkManager
{
    public const string DecryptFailed = "Decrypt Failed";

    private const int LongestEmptySave = 10;
    private const float DownloadStepSeconds = 0.05f;
    private const float BeforeMergeSeconds = 0.1f;
    private const float MergeStepSeconds = 0.02f;

    /// <summary>The form in which the service keeps a save: DES over ASCII, in upper-case hex. Empty when the cipher fails.</summary>
    public string EncryptStr(string text)
    {
        try
        {
            using var cipher = NewCipher();
            return Convert.ToHexString(cipher.EncryptCbc(Encoding.ASCII.GetBytes(text), cipher.IV));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Log.Warning("The publisher's save cannot be enciphered.", e);
            return "";
        }
    }

    /// <summary>Answers <see cref="DecryptFailed"/> for anything but a cipher text. An odd last digit is ignored.</summary>
    public string DecryptStr(string text) => Decipher(text);

    /// <summary>What <see cref="DecryptStr"/> answers, for a reader that has no manager at hand.</summary>
    internal static string Decipher(string text)
    {
        try
        {
            using var cipher = NewCipher();
            var bytes = Convert.FromHexString(text.AsSpan(0, text.Length - (text.Length % 2)));
            return Encoding.ASCII.GetString(cipher.DecryptCbc(bytes, cipher.IV));
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            return DecryptFailed;
        }
    }

    /// <summary>Whether the save file, or its last good copy, holds a save.</summary>
    public bool LocalDataExists() => PublisherSaveFile.Read() is not null;

    /// <summary>The deciphered save file, or its last good copy when it is damaged; empty when neither can be read.</summary>
    public string LoadLocalData() => PublisherSaveFile.Read() is { } text ? DecryptStr(text) : "";

    public void DownloadSaveCallback(string[] fields)
    {
        if (fields is not [_, var cipherText, _, ..])
        {
            EndSynchronize(CloudResult.NoSave);
            return;
        }

        var text = DecryptStr(cipherText);
        MergeUnless(cipherText.Length <= LongestEmptySave ? CloudResult.Rejected : FormatFault(text), text);
    }

    /// <summary>Merges the save file through the coordinator.</summary>
    public void DownloadSaveCallback_ANDROID()
    {
        var text = LoadLocalData();
        MergeUnless(text.Length <= LongestEmptySave ? CloudResult.Rejected : FormatFault(text), text);
    }

    /// <summary>Merges the save file in smaller steps, with a report for each.</summary>
    public void DownloadSaveCallback_ANDROID2() => Run(CloudStep.RunTimed(_DownloadSaveCallback_ANDROID(), ReportProgress));

    public void SynchronizeCloudDataEvent(string text) => Merge(text, CloudResult.Rejected, EndSynchronize);

    /// <summary>The bridge's own timed merge, which ends the synchronisation.</summary>
    public void SynchronizeCloudDataToGame(CloudPlayerData record) => Run(CloudStep.RunTimed(MergeSteps(record), ReportProgress));

    /// <summary>The overwriting import, in timed steps.</summary>
    public void ImportToGame(CloudPlayerData record, Action? callback) =>
        Run(CloudStep.RunTimed(new CloudImport(record, ImportManner.Overwrite).Steps(), ReportProgress, callback));

    public bool SynchronizeStoryLevel(List<List<int>> now, List<List<int>> target) => CloudMerge.Raise(now, target);

    public bool SynchronizeStoryLevel(List<List<List<int>>> now, List<List<List<int>>> target) => CloudMerge.Raise(now, target);

    /// <summary>Imports an enciphered file that the user chooses over local progress.</summary>
    public void LoadToLocal_EDITOR() => TakeChosenFile(overwrites: true);

    /// <summary>Merges an enciphered file that the user chooses.</summary>
    public void SynchronizeToLocal_EDITOR() => TakeChosenFile(overwrites: false);

    private static DES NewCipher()
    {
        var cipher = DES.Create();
        cipher.Key = Encoding.ASCII.GetBytes(ServiceSetting.Instance.publisherSaveKey);
        cipher.IV = Encoding.ASCII.GetBytes(ServiceSetting.Instance.publisherSaveVector);
        return cipher;
    }

    private int? FormatFault(string text) =>
        text == DecryptFailed || CloudDataFormatCheck?.Invoke(text) == false ? CloudResult.Invalid : null;

    private void MergeUnless(int? fault, string text)
    {
        if (fault is { } result)
        {
            EndSynchronize(result);
        }
        else
        {
            SynchronizeCloudDataEvent(text);
        }
    }

    private IEnumerable<CloudStep> _DownloadSaveCallback_ANDROID()
    {
        yield return new CloudStep("D 1", DownloadStepSeconds);
        var text = LoadLocalData();
        yield return new CloudStep("D 2", DownloadStepSeconds);
        if (text.Length <= LongestEmptySave)
        {
            EndSynchronize(CloudResult.Rejected);
            yield break;
        }

        yield return new CloudStep("D 3", DownloadStepSeconds);
        if (FormatFault(text) is { } fault)
        {
            EndSynchronize(fault);
            yield break;
        }

        yield return new CloudStep("D 4", DownloadStepSeconds + BeforeMergeSeconds);
        CloudDataSystem.isSynchronized = true;
        if (CloudPlayerData.GetCloudPlayerData(text) is { } record)
        {
            SynchronizeCloudDataToGame(record);
        }
        else
        {
            EndSynchronize(CloudResult.Rejected);
        }
    }

    private IEnumerable<CloudStep> MergeSteps(CloudPlayerData record)
    {
        var merge = new CloudMerge(record);
        foreach (var step in merge.Steps(MergeStepSeconds))
        {
            yield return step;
        }

        yield return new CloudStep(merge.IsWorthImporting ? "C 10" : null, MergeStepSeconds);
        if (merge.IsWorthImporting)
        {
            ImportToGame(record, () => EndSynchronize(CloudResult.Done));
        }
        else
        {
            EndSynchronize(CloudResult.Done);
        }
    }

    private void TakeChosenFile(bool overwrites) => Tool_File.OpenFilePanel(CloudDataSystem.FileExtension, path =>
    {
        if (Tool_File.IsPath(path) && SaveFile.Read(path) is { } text)
        {
            CloudDataSystem.SynchronizeCloudDataToGame(DecryptStr(text), overwrites);
        }
    });
}
