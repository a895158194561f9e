using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Velmora.Platform;

/// <summary>What reading a small file the user can reach came to.</summary>
public enum ReadOutcome
{
    /// <summary>The bytes were read.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>Something is there but it was not read: no permission, not a plain file, too large, a loop of links.</summary>
    Refused,
}

/// <summary>
/// Reads files a user or the system can replace with something odd (a pipe that would block for
/// ever, a link to an endless device, a huge file): only a plain file of a bounded size is read, and
/// it is opened without blocking, so the answer comes at once whatever is there.
/// </summary>
public static class RegularFile
{
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int OpenReadOnlyNonBlocking = 0x800 | 0x80000 | 0x100; // O_RDONLY | O_NONBLOCK | O_CLOEXEC | O_NOCTTY
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>
    /// Reads a file of at most <paramref name="maxBytes"/> (with <paramref name="prefixOnly"/>, its
    /// first <paramref name="maxBytes"/> whatever its length); the problem says why it was not read.
    /// </summary>
    public static (ReadOutcome Outcome, byte[] Bytes, string Problem) Read(string path, int maxBytes, bool prefixOnly = false)
    {
        try
        {
            return OperatingSystem.IsLinux() ? ReadOnLinux(path, maxBytes, prefixOnly) : ReadElsewhere(path, maxBytes, prefixOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (ReadOutcome.Refused, [], e.Message);
        }
    }

    /// <summary>Whether <paramref name="path"/>, followed through links, is a plain file.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        var info = new byte[256];
        return statx(AtFdCwd, Utf8(path), 0, StatxType, info) == 0 && (Mode(info) & TypeMask) == RegularType;
    }

    private static (ReadOutcome, byte[], string) ReadOnLinux(string path, int maxBytes, bool prefixOnly)
    {
        var fd = open(Utf8(path), OpenReadOnlyNonBlocking);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchFile or NotAFolder ? (ReadOutcome.Missing, [], "") : (ReadOutcome.Refused, [], Marshal.GetPInvokeErrorMessage(errno));
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        var info = new byte[256];
        if (statx(fd, [0], AtEmptyPath, StatxType | StatxSize, info) != 0)
            return (ReadOutcome.Refused, [], Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        var type = Mode(info) & TypeMask;
        if (type != RegularType)
            return (ReadOutcome.Refused, [], type == DirectoryType ? "it is a folder" : "it is not a plain file");
        var size = BinaryPrimitives.ReadInt64LittleEndian(info.AsSpan(40));
        if (size > maxBytes && !prefixOnly)
            return (ReadOutcome.Refused, [], $"it is larger than {maxBytes} bytes");
        using var stream = new FileStream(handle, FileAccess.Read, 1);
        var bytes = ReadAtMost(stream, maxBytes, out var tooLong);
        return tooLong && !prefixOnly ? (ReadOutcome.Refused, [], $"it is larger than {maxBytes} bytes") : (ReadOutcome.Read, bytes[..Math.Min(bytes.Length, maxBytes)], "");
    }

    private static (ReadOutcome, byte[], string) ReadElsewhere(string path, int maxBytes, bool prefixOnly)
    {
        if (Directory.Exists(path))
            return (ReadOutcome.Refused, [], "it is a folder");
        if (!File.Exists(path))
            return (ReadOutcome.Missing, [], "");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var bytes = ReadAtMost(stream, maxBytes, out var tooLong);
        return tooLong && !prefixOnly ? (ReadOutcome.Refused, [], $"it is larger than {maxBytes} bytes") : (ReadOutcome.Read, bytes[..Math.Min(bytes.Length, maxBytes)], "");
    }

    private static byte[] ReadAtMost(Stream stream, int maxBytes, out bool tooLong)
    {
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var result = new MemoryStream();
        int n;
        while ((n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - result.Length))) > 0)
        {
            result.Write(buffer, 0, n);
            if (result.Length > maxBytes)
                break;
        }
        tooLong = result.Length > maxBytes;
        return result.ToArray();
    }

    private static int Mode(byte[] statxBuffer) => BinaryPrimitives.ReadUInt16LittleEndian(statxBuffer.AsSpan(28));

    private static byte[] Utf8(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] statxBuffer);
}
