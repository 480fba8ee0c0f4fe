namespace Quorla.Game.UI;

/// <summary>Follows how loud its object's sound player is: now, slot by slot, and on average.</summary>
public sealed class Spectrum : Component
{
    private const int Bins = 64;
    private const int FineBins = 1024;

    private float timer = 1;

    /// <summary>Whether the fine spectrum is sampled too.</summary>
    public bool Calspectrum1024 { get; set; }

    /// <summary>The fine spectrum; empty unless it is asked for.</summary>
    public float[] spectrum { get; private set; } = [];

    /// <summary>Whether the energies are kept.</summary>
    public bool CalspectrumEvent { get; set; } = true;

    public float[] spectrum64 { get; private set; } = new float[Bins];

    /// <summary>The sum of the bins in the latest frame.</summary>
    public float NewAmplitude { get; private set; }

    /// <summary>The energy of each slot, oldest first; the last is still filling.</summary>
    public List<float> SpectrumEnergy { get; } = [];

    /// <summary>The length of a slot, in seconds.</summary>
    public float SamplingInterval { get; set; } = 1;

    public float TotalEnergy { get; private set; }

    /// <summary>Energy per second of the sound played.</summary>
    public float AverageEnergy { get; private set; }

    public SoundPlayer AudioPlayer => field ??= Object.Get<SoundPlayer>();

    /// <summary>The mean energy of up to this many of the latest complete slots; of the filling one while there is no other.</summary>
    public float SpectrumEnergyAverage(int Second)
    {
        var complete = SpectrumEnergy.Count - 1;
        if (complete < 1)
        {
            return SpectrumEnergy.FirstOrDefault();
        }

        var count = Math.Min(Second, complete);
        var sum = 0f;
        for (var slot = complete - count; slot < complete; slot++)
        {
            sum += SpectrumEnergy[slot];
        }

        return sum / count;
    }

    /// <summary>The energy that the sound would have over a time, if it stayed as it is now.</summary>
    public float PreviewEnergy(float IntervalTime)
    {
        AudioPlayer.ReadSpectrum(spectrum64);
        return spectrum64.Sum() * IntervalTime;
    }

    public void InitialData()
    {
        spectrum = Calspectrum1024 ? new float[FineBins] : spectrum;
        spectrum64 = new float[Bins];
        NewAmplitude = AverageEnergy = TotalEnergy = 0;
        timer = 1;
        SpectrumEnergy.Clear();
    }

    protected override void OnStart() => Sample();

    protected override void Update()
    {
        if (!AudioPlayer.IsPlaying)
        {
            return;
        }

        Sample();
        if (CalspectrumEvent)
        {
            AddEnergy();
        }
    }

    private void Sample()
    {
        if (Calspectrum1024)
        {
            spectrum = spectrum.Length == FineBins ? spectrum : new float[FineBins];
            AudioPlayer.ReadSpectrum(spectrum);
        }

        AudioPlayer.ReadSpectrum(spectrum64);
    }

    private void AddEnergy()
    {
        timer += Clock.Delta;
        var slotIsFull = timer >= SamplingInterval;
        timer = slotIsFull ? 0 : timer;
        if (slotIsFull || SpectrumEnergy.Count == 0)
        {
            SpectrumEnergy.Add(0);
        }

        NewAmplitude = spectrum64.Sum();
        SpectrumEnergy[^1] += NewAmplitude * Clock.Delta;
        TotalEnergy += NewAmplitude * Clock.Delta;
        if (AudioPlayer.Position > 0)
        {
            AverageEnergy = TotalEnergy / AudioPlayer.Position;
        }
    }
}
