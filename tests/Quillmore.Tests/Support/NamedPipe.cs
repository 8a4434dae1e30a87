using System.Runtime.InteropServices;

namespace Quillmore.Tests.Support;

/// <summary>Makes a named pipe (a FIFO): opening one to read waits for a writer, so a reader that does not look first hangs.</summary>
public static class NamedPipe
{
    public static void Make(string path)
    {
        Assert.True(OperatingSystem.IsLinux(), "named pipes are made on Linux");
        Assert.Equal(0, mkfifo(System.Text.Encoding.UTF8.GetBytes(path + "\0"), Convert.ToUInt32("600", 8)));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(byte[] path, uint mode);
}
