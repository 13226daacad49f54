/*
 * Checks which cipher texts ProfileCipherSettings.Load settles on when settings.json, environment
 * variables and the defaults compete, and that the log names a rejected setting without showing
 * its text. Each test writes settings.json into its own temporary directory, then calls Load with
 * a MemoryLog and a lookup function that stands in for the real environment. The assertions read
 * the resulting settings and the logged lines.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public sealed class ProfileCipherSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("skyrise-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_settings_file_and_the_environment_override_the_defaults_and_bad_values_are_named_but_never_shown()
    {
        File.WriteAllText(Path.Combine(dir, "settings.json"),
            "{\"language\":\"ru\",\"profilePassword\":\"AAAAAAAAAAAAAAAA\",\"profileSaltKey\":\"short-secret\",\"profileVIKey\":\"CCCCCCCCCCCCCCCC\"}");
        // The salt key here has 16 characters, but in Cyrillic it takes 29 bytes in UTF-8, so
        // counting characters alone would let it through.
        var environment = new Dictionary<string, string>
        {
            ["SKYRISE_PROFILE_VI_KEY"] = "DDDDDDDDDDDDDDDD",
            ["SKYRISE_PROFILE_SALT_KEY"] = "ключ-ключ-ключ-к",
        };
        var log = new MemoryLog();

        var settings = ProfileCipherSettings.Load(dir, log, n => environment.GetValueOrDefault(n));

        Assert.Equal("AAAAAAAAAAAAAAAA", settings.Password);
        // Both salt candidates are refused, the file's for having 12 characters, so the default
        // remains.
        Assert.Equal(ProfileCipherSettings.DefaultSaltKey, settings.SaltKey);
        Assert.Equal("DDDDDDDDDDDDDDDD", settings.VIKey);
        Assert.Contains(log.Lines, l => l.Contains("profileSaltKey", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("SKYRISE_PROFILE_SALT_KEY", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("short-secret", StringComparison.Ordinal) || l.Contains("ключ", StringComparison.Ordinal) || l.Contains("AAAA", StringComparison.Ordinal));
        Assert.DoesNotContain("AAAA", settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_settings_file_leaves_the_defaults_without_quoting_it()
    {
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"profilePassword\": Nq5secret");
        var log = new MemoryLog();

        var settings = ProfileCipherSettings.Load(dir, log, _ => null);

        Assert.Equal(ProfileCipherSettings.DefaultPassword, settings.Password);
        Assert.DoesNotContain(log.Lines, l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("Nq5", StringComparison.Ordinal));
        // One line exactly: the failure is reported, and not repeated for each setting.
        Assert.Single(log.Lines);
    }
}
