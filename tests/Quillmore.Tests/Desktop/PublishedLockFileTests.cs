using System.Text.Json.Nodes;

namespace Quillmore.Tests.Desktop;

/// <summary>
/// A published build restores against lock files of its own (packages.PLATFORM.lock.json), in locked
/// mode on CI. A package added or moved for the everyday build without renewing them would only
/// fail when the game is packed; this says so as soon as the tests run.
/// </summary>
public sealed class PublishedLockFileTests
{
    private static readonly string[] Projects = ["Quillmore.Engine", "Quillmore.Game", "Quillmore.Desktop"];

    /// <summary>What only the published build adds: the native compiler, on the platform compiled ahead of time.</summary>
    private const string NativeCompiler = "Microsoft.DotNet.ILCompiler";

    /// <summary>The game's own project: the one that is compiled ahead of time where its platform allows.</summary>
    private const string GameProject = "Quillmore.Desktop";

    [Theory]
    [InlineData("linux-x64", true)]
    [InlineData("win-x64", false)]
    [InlineData("osx-arm64", false)]
    public void A_platform_lock_file_holds_the_packages_of_the_everyday_one(string platform, bool compiledAhead)
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        var stale = new List<string>();
        foreach (string project in Projects)
        {
            JsonObject everyday = Packages(Path.Combine(src, project, "packages.lock.json"));
            JsonObject published = Packages(Path.Combine(src, project, $"packages.{platform}.lock.json"));
            // A lock file renewed without the native compiler (restored with ahead-of-time compiling
            // turned off, say) passes every test and fails only when CI packs the game in locked mode.
            bool needsCompiler = compiledAhead && project == GameProject;
            bool stalePackages = published.Remove(NativeCompiler) != needsCompiler;
            if (stalePackages || !JsonNode.DeepEquals(everyday, published))
            {
                stale.Add(project);
            }
        }

        Assert.True(stale.Count == 0,
            $"packages.{platform}.lock.json of {string.Join(", ", stale)} is stale: run dotnet restore src/Quillmore.Desktop -p:RuntimeIdentifier={platform}");
    }

    private static JsonObject Packages(string path) =>
        JsonNode.Parse(File.ReadAllText(path))!["dependencies"]!["net10.0"]!.AsObject().DeepClone().AsObject();

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmore.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the repository's root (Quillmore.slnx) is not above " + AppContext.BaseDirectory);
    }
}
