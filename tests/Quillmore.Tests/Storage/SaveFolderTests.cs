/*
 * Checks that on Linux a non-empty XDG data home wins, that null or empty falls back to
 * .local/share under the home folder, and that other platforms ignore it for the application-data
 * folder.
 */
using Quillmore.Engine.Storage;

namespace Quillmore.Tests.Storage;

public sealed class SaveFolderTests
{
    [Theory]
    [InlineData(true, "/x/data", "/x/data/quillmore")]
    [InlineData(true, "", "/home/rider/.local/share/quillmore")]
    [InlineData(true, null, "/home/rider/.local/share/quillmore")]
    [InlineData(false, "/x/data", "/appdata/quillmore")]
    public void The_default_folder_follows_the_platform(bool linux, string? xdgDataHome, string expected)
    {
        string folder = SaveFolder.DefaultFolderFor(linux, xdgDataHome, "/home/rider", "/appdata");

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
