using System.Runtime.CompilerServices;
using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>
/// Takes music and pictures out of content bundles. Every load answers exactly once, in a later frame, with null when the
/// asset cannot be had. The build setting decides whether a bundle must first be retrieved through asset delivery.
/// </summary>
public sealed class Tool_AssetBundle : AmbitSingletonG<Tool_AssetBundle>
{
    private const string FullBackground = "Bg";
    private const string LowBackground = "BgLow";
    private const float LowBackgroundBlur = 12;

    /// <summary>The retrievals under way, each with the loads that wait for it.</summary>
    private static readonly Dictionary<string, List<Action<bool>>> m_PlayAssetBundles = [];

    /// <summary>The bundles that asset delivery has handed over.</summary>
    private static readonly HashSet<string> m_AssetBundle = [];

    private static readonly ConditionalWeakTable<Picture, Picture> LowForms = [];
    private static readonly ConditionalWeakTable<Component, object> LatestLoads = [];

    private bool isInitialize;

    public bool UseAssetDelivery { get; private set; }

    /// <summary>Fixes the route. Only the first call counts.</summary>
    public void assetBundle_InitializeSet()
    {
        if (!isInitialize)
        {
            isInitialize = true;
            UseAssetDelivery = BaseSetting.Instance.UseAssetDelivery;
        }
    }

    public void GetAudioClip(string assetBundleName, string assetName, Action<Sound?> Callback) =>
        Load(assetBundleName, Callback, () => Bundles.LoadSound(assetBundleName, assetName, Callback));

    /// <summary>Makes whatever arrives the player's sound, without starting it.</summary>
    public void GetAudioClip(string assetBundleName, string assetName, SoundPlayer player) =>
        GetAudioClip(assetBundleName, assetName, Fill<Sound>(player, sound => player.Sound = sound));

    /// <summary>A "Low" background has no file: it is its full picture, out of focus.</summary>
    public void GetSprite(string assetBundleName, string assetName, Action<Picture?> Callback)
    {
        var (fullName, derive) = FormOf(assetName);
        Load(assetBundleName, Callback, () => Bundles.LoadPicture(assetBundleName, fullName, derive, Callback));
    }

    /// <summary>
    /// As <see cref="GetSprite(string, string, Action{Picture})"/>, read at once on this thread, for a frame that holds the screen up
    /// already; null also where asset delivery has yet to hand the bundle over.
    /// </summary>
    public Picture? GetSpriteNow(string assetBundleName, string assetName)
    {
        var (fullName, derive) = FormOf(assetName);
        var isHeld = !UseAssetDelivery || m_AssetBundle.Contains(assetBundleName);
        return isHeld && Bundles.PictureNow(assetBundleName, fullName) is { } full ? derive?.Invoke(full) ?? full : null;
    }

    /// <summary>Shows whatever arrives; a missing picture clears the image.</summary>
    public void GetSprite(string assetBundleName, string assetName, Image Obj) =>
        GetSprite(assetBundleName, assetName, Fill<Picture>(Obj, picture => Obj.Picture = picture));

    /// <summary>The engine has one kind of picture, so this is <see cref="GetSprite(string, string, Action{Picture})"/>.</summary>
    public void GetTexture2D(string assetBundleName, string assetName, Action<Picture?> Callback) =>
        GetSprite(assetBundleName, assetName, Callback);

    /// <inheritdoc cref="GetSprite(string, string, Image)"/>
    public void GetTexture2D(string assetBundleName, string assetName, Image Obj) => GetSprite(assetBundleName, assetName, Obj);

    /// <summary>Places a copy of the template "bundle/asset" in the scene, if there is one. Never goes through asset delivery.</summary>
    public void PlaceTemplate(string assetBundleName, string assetName) => Background.Post(() =>
    {
        var path = $"{assetBundleName}/{assetName}";
        if (Templates.Exists(path))
        {
            Templates.Create(path);
        }
    });

    protected override void Initialize() => assetBundle_InitializeSet();

    /// <summary>The file that a picture is made from, and how, for a "Low" background.</summary>
    private static (string FullName, Func<Picture, Picture>? Derive) FormOf(string assetName)
    {
        var fullName = assetName.Replace(LowBackground, FullBackground, StringComparison.Ordinal);
        return (fullName, fullName == assetName ? null : LowForm);

        Picture LowForm(Picture full) => LowForms.GetValue(full, _ => full.Blurred(assetName, LowBackgroundBlur));
    }

    // Loads finish in any order, so a target takes only the one asked for last.
    private static Action<T?> Fill<T>(Component target, Action<T?> assign)
    {
        LatestLoads.AddOrUpdate(target, assign);
        return asset =>
        {
            if (target.OrNull() != null && LatestLoads.TryGetValue(target, out var latest) && ReferenceEquals(latest, assign))
            {
                assign(asset);
            }
        };
    }

    private static void PlayAssetBundleRequest(string bundle, Action<bool> retrieved)
    {
        if (m_PlayAssetBundles.TryGetValue(bundle, out var waiting))
        {
            waiting.Add(retrieved);
            return;
        }

        m_PlayAssetBundles[bundle] = waiting = [retrieved];
        Phone.AssetDelivery.Retrieve(bundle, isHeld =>
        {
            // A failure is not remembered: the next load tries again.
            m_PlayAssetBundles.Remove(bundle);
            if (isHeld)
            {
                m_AssetBundle.Add(bundle);
            }

            waiting.ForEach(answer => answer(isHeld));
        });
    }

    private void Load<T>(string bundle, Action<T?> callback, Action loadAsset)
        where T : class
    {
        if (!UseAssetDelivery || m_AssetBundle.Contains(bundle))
        {
            loadAsset();
        }
        else
        {
            PlayAssetBundleRequest(bundle, isHeld => Background.Post(isHeld ? loadAsset : () => callback(null)));
        }
    }
}
