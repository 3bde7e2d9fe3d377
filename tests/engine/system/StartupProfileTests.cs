/*
 * Checks the pair of calls that guards a startup profile: Seal writes a digest beside the profile,
 * and Keep later says whether the start may go on with what it finds. Keep returns true when the
 * profile matches its digest or when there is no profile, and otherwise deletes both and returns
 * false.
 */
namespace Vestrel.Engine.Tests;

public sealed class StartupProfileTests : EngineTest
{
    private string ProfilePath => Path.Combine(DataFolder, StartupProfile.FileName);

    private string DigestPath => ProfilePath + StartupProfile.DigestSuffix;

    [Fact]
    public void Sealed_notes_are_read_and_missing_ones_are_no_harm()
    {
        Assert.True(StartupProfile.Keep(ProfilePath));
        StartupProfile.Seal(ProfilePath);
        // Sealing without a profile must not leave a digest behind.
        Assert.False(File.Exists(DigestPath));

        File.WriteAllBytes(ProfilePath, [1, 2, 3, 4]);
        StartupProfile.Seal(ProfilePath);

        Assert.True(StartupProfile.Keep(ProfilePath));
        Assert.True(File.Exists(ProfilePath));
    }

    /// <summary>
    /// Each case harms one of the two paths after a good seal: profile first, digest second.
    /// </summary>
    public static TheoryData<string, Action<string, string>> Damage => new()
    {
        { "a changed byte", (profile, _) => File.WriteAllBytes(profile, [1, 2, 9, 4]) },
        { "cut short", (profile, _) => File.WriteAllBytes(profile, [1, 2]) },
        { "emptied", (profile, _) => File.WriteAllBytes(profile, []) },
        { "written again after its seal", (profile, _) => File.WriteAllBytes(profile, [1, 2, 3, 4, 5]) },
        { "no digest", (_, digest) => File.Delete(digest) },
        { "a garbled digest", (_, digest) => File.WriteAllText(digest, "\0\u00ff") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_notes_are_deleted_before_the_runtime_reads_them(string damage, Action<string, string> harm)
    {
        File.WriteAllBytes(ProfilePath, [1, 2, 3, 4]);
        StartupProfile.Seal(ProfilePath);
        harm(ProfilePath, DigestPath);

        Assert.False(StartupProfile.Keep(ProfilePath), damage);

        Assert.False(File.Exists(ProfilePath));
        Assert.False(File.Exists(DigestPath));
        // With both gone the state is the same as on a first start, so one failure doesn't repeat.
        Assert.True(StartupProfile.Keep(ProfilePath));
    }

    [Fact]
    public void A_seal_that_cannot_be_written_says_so()
    {
        File.WriteAllBytes(ProfilePath, [1, 2, 3, 4]);
        // The folder blocks the digest's temporary file, so Seal throws and the profile stays
        // without a digest, which Keep rejects.
        Directory.CreateDirectory(DigestPath + ".tmp");

        Assert.ThrowsAny<IOException>(() => StartupProfile.Seal(ProfilePath));

        Assert.False(StartupProfile.Keep(ProfilePath));
    }
}
