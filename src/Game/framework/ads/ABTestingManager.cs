using System.Globalization;

namespace ArenaBrawl;

/// <summary>
/// Assigns the install to one A/B sample, once, at random with equal shares, and answers whether
/// the player is in a given sample. With no samples configured every player is in sample "".
/// </summary>
public sealed class ABTestingManager : BaseManager
{
    private readonly Dictionary<string, bool> _results = new();
    private string? _sample;

    /// <inheritdoc />
    protected override void OnCreate() => Root.abTestingManager = this;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Root.zpConfig.ABDebugLog) World.Log.Info("[AB Testing] : " + GetPlayerSample());
    }

    /// <summary>The player's sample, drawn and stored on the first request.</summary>
    public string GetPlayerSample()
    {
        if (_sample is not null) return _sample;
        GenerateSample();
        _sample = GetSample();
        var config = Root.zpConfig;
        string forced = GameStatics.Options.ForcedSample ?? config.ABForcedSample;
        if (ZPManager.IsTestBuild() && forced.Length > 0) _sample = ConvertSample(forced);
        return _sample;
    }

    /// <summary>True when the player's sample is <paramref name="name"/> (versioned); cached per name.</summary>
    public bool IsPlayerSample(string name)
    {
        if (_results.TryGetValue(name, out bool known)) return known;
        bool result = GetPlayerSample() == ConvertSample(name);
        _results[name] = result;
        return result;
    }

    /// <summary>True when the player's sample is of this version and contains <paramref name="name"/>.</summary>
    public bool IsPlayerSampleContains(string name)
    {
        string sample = GetPlayerSample();
        return sample.StartsWith(VersionPrefix(), StringComparison.Ordinal) && sample.Contains(name, StringComparison.Ordinal);
    }

    /// <summary>The stored form of a sample name: the A/B version, "-", then the trimmed name (only the trimmed name with <paramref name="allVersion"/>).</summary>
    public string ConvertSample(string sample, bool allVersion = false) =>
        allVersion ? sample.Trim() : VersionPrefix() + sample.Trim();

    /// <summary>"control" followed by the configured samples, all converted; empty when none is configured.</summary>
    public string[] GetABSamples()
    {
        var configured = Root.zpConfig.ABSamples;
        if (configured.Length == 0) return [];
        var all = new string[configured.Length + 1];
        all[0] = ConvertSample("control");
        for (int i = 0; i < configured.Length; i++) all[i + 1] = ConvertSample(configured[i]);
        return all;
    }

    /// <summary>The share of each sample.</summary>
    public float GetABPercent() => 1f / GetABSamples().Length;

    /// <summary>Draws and stores the install's sample unless one is stored already.</summary>
    public void GenerateSample()
    {
        if (IsSample()) return;
        SetSample(PickSample(GetABSamples(), World.Random.NextFloat()));
    }

    /// <summary>The sample a draw <paramref name="r"/> in [0, 1] falls on, equal shares in order; "" when none (no samples, or r at the very top).</summary>
    public static string PickSample(string[] samples, float r)
    {
        float share = 1f / samples.Length;
        for (int i = 0; i < samples.Length; i++)
        {
            if (r < share * (i + 1)) return samples[i];
        }
        return "";
    }

    /// <summary>Stores <paramref name="sample"/>, or deletes the stored sample when none is given.</summary>
    public void SetSample(string? sample)
    {
        var data = Root.dataManager;
        if (sample is null) data.DeletePlayerSample();
        else data.SetPlayerSample(sample);
    }

    /// <summary>The stored sample ("" when none).</summary>
    public string GetSample() => Root.dataManager.GetPlayerSample();

    /// <summary>True when a sample is stored.</summary>
    public bool IsSample() => Root.dataManager.HasPlayerSample();

    private string VersionPrefix() => Root.zpConfig.ABVersion.ToString(CultureInfo.InvariantCulture) + "-";
}
