using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>Lowers the render resolution on dense Android screens, where the extra pixels cost speed and do not show.</summary>
public sealed class ScreenResolutionManager : AmbitSingletonG<ScreenResolutionManager>
{
    private const float MinQuality = 0.5f;
    private const float LowestScale = 0.2f;
    private const float MediumDensityScale = 0.8f;

    private int OrgscaleWidth;
    private int OrgscaleHeight;
    private float Quality = 0.7f;

    /// <summary>The share of the native resolution that is rendered.</summary>
    public float quality => Quality;

    public float minQuality => MinQuality;

    /// <summary><see cref="quality"/> on a scale where 0 is <see cref="minQuality"/> and 1 is the native resolution.</summary>
    public float QualityScale { get; private set; } = 0.7f;

    /// <summary>Chooses and applies the resolution for this device.</summary>
    public void InitialSetting() => setDesignContentScale(Device.Platform == DevicePlatform.Android ? ScaleFor(Phone.Handset.Dpi) : 1);

    /// <summary>Sets <see cref="QualityScale"/> and applies it.</summary>
    public void setDesignContentScale(float scale)
    {
        QualityScale = scale;
        Preferences.SetFloat("ResolutionQuality", scale);
        Quality = float.Lerp(MinQuality, 1, scale);
        setDesignContentScale();
    }

    /// <summary>Applies the current quality.</summary>
    public void setDesignContentScale()
    {
        if (OrgscaleWidth == 0 || OrgscaleHeight == 0)
        {
            (OrgscaleWidth, OrgscaleHeight) = Phone.Handset.Resolution;
        }

        var scaleWidth = (int)(quality * OrgscaleWidth);
        var scaleHeight = (int)(quality * OrgscaleHeight);
        if (scaleWidth > 0 && scaleHeight > 0)
        {
            Phone.Handset.Resolution = (int.IsEvenInteger(scaleWidth) ? scaleWidth + 1 : scaleWidth - 1, scaleHeight);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            setDesignContentScale();
        }
    }

    private static float ScaleFor(float dpi) => dpi switch
    {
        >= 480 => ScaleToReach(320 / dpi),
        >= 400 => ScaleToReach(300 / dpi),
        >= 360 => ScaleToReach(280 / dpi),
        >= 320 => ScaleToReach(260 / dpi),
        >= 280 => ScaleToReach(240 / dpi),
        >= 240 => ScaleToReach(220 / dpi),
        >= 180 => MediumDensityScale,
        _ => 1,
    };

    private static float ScaleToReach(float share) => Math.Clamp((share - MinQuality) / (1 - MinQuality), LowestScale, 1);
}
