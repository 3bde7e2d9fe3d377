namespace Vestrel.Folivar.Sound;

/// <summary>Keeps each sound bank in memory exactly as long as something holds a reference to it.</summary>
internal sealed class SoundBankReferences
{
    private readonly Dictionary<string, int> _counts = [];

    /// <summary>False when the bank cannot be loaded; no reference is held then.</summary>
    public bool Take(string bank)
    {
        if (!_counts.TryGetValue(bank, out var count) && !Mixer.Main.LoadBank(bank))
        {
            return false;
        }

        _counts[bank] = count + 1;
        return true;
    }

    /// <summary>False when nothing held the bank.</summary>
    public bool Release(string bank)
    {
        if (!_counts.Remove(bank, out var count))
        {
            return false;
        }

        if (count > 1)
        {
            _counts[bank] = count - 1;
        }
        else
        {
            Mixer.Main.UnloadBank(bank);
        }

        return true;
    }
}
