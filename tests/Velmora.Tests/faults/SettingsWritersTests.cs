using System.Diagnostics;
using Velmora.Platform;

namespace Velmora.Tests.Faults;

/// <summary>Several processes writing the settings at once, as copies of the game started side by side would.</summary>
public sealed class SettingsWritersTests
{
    [Fact]
    public void Four_processes_writing_different_keys_at_once_lose_nothing()
    {
        const int writes = 150;
        var dir = TestEngine.TempDir();
        var keys = new[] { "Idioma", "RATE_COUNT", "GDPR_ACCEPTED", "SONIDO" };

        // ToList launches all four here; a lazy query would start each process only after the one
        // before it had exited.
        var writers = keys.Select(k => Launch(dir, k, writes)).ToList();
        foreach (var w in writers)
        {
            Assert.True(w.WaitForExit(TimeSpan.FromMinutes(2)), "a writer did not finish");
            Assert.Equal(0, w.ExitCode);
        }

        var store = new KeyValueStore(new Log { Sink = null }, dir);
        foreach (var k in keys)
            Assert.Equal(writes, store.GetInt(k));
        Assert.True(File.Exists(Path.Combine(dir, KeyValueStore.LockFileName)), "the lock file must outlive its writers");
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>A store writer process: <paramref name="key"/> set to 1 to <paramref name="count"/>, or written +KEY, counted up <paramref name="count"/> times.</summary>
    internal static Process Launch(string dir, string key, int count)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.StoreWriter.dll"));
        info.ArgumentList.Add(dir);
        info.ArgumentList.Add(key);
        info.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var p = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }
}
