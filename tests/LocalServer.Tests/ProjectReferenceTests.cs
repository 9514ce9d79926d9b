/*
 * Reads the project files as XML and checks what each layer pulls in. One test follows project
 * references from a starting project through all the projects they lead to and demands that no
 * forbidden name turns up. The other looks at the packages named in each file itself. Both climb
 * from the test's output folder to the folder with the solution file, so they need the source tree
 * on disk.
 */
using System.Xml.Linq;

namespace Backgammon.LocalServer.Tests;

/// <summary>The projects' references point one way: the server and the shared libraries never reach the client.</summary>
public sealed class ProjectReferenceTests
{
    /// <summary>
    /// Each row pairs a project path, relative to the repository root, with the project names it
    /// must not reach. Names are compared exactly, so renaming a project means changing its rows
    /// too.
    /// </summary>
    public static TheoryData<string, string[]> Layers => new()
    {
        { "src/LocalServer/LocalServer.csproj", ["Client", "Engine.MonoGame", "Desktop"] },
        { "src/Protocol/Protocol.csproj", ["Client", "Engine", "Engine.MonoGame", "Content", "Rules", "LocalServer", "Desktop"] },
        { "src/Rules/Rules.csproj", ["Client", "Engine", "Engine.MonoGame", "Content", "LocalServer", "Desktop"] },
        { "src/Content/Content.csproj", ["Client", "Engine.MonoGame", "Rules", "LocalServer", "Desktop"] },
        { "src/Engine/Engine.csproj", ["Client", "Engine.MonoGame", "Content", "Rules", "Protocol", "LocalServer", "Desktop"] },
        { "src/Client/Client.csproj", ["Engine.MonoGame", "LocalServer", "Desktop"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_project_reaches_none_of_the_layers_above_it(string project, string[] forbidden)
    {
        var reached = Reachable(Path.Combine(RepositoryRoot(), project));
        Assert.Empty(reached.Intersect(forbidden, StringComparer.Ordinal));
    }

    [Fact]
    public void Neither_the_server_nor_the_shared_libraries_reference_the_signalr_client()
    {
        foreach (var project in new[] { "src/LocalServer/LocalServer.csproj", "src/Protocol/Protocol.csproj", "src/Rules/Rules.csproj", "src/Content/Content.csproj" })
        {
            var packages = XDocument.Load(Path.Combine(RepositoryRoot(), project)).Descendants("PackageReference")
                .Select(static p => (string?)p.Attribute("Include"));
            Assert.DoesNotContain("Microsoft.AspNetCore.SignalR.Client", packages);
        }
    }

    /// <summary>Every project the given one references, directly or through others, by file name.</summary>
    private static HashSet<string> Reachable(string projectPath)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>([Path.GetFullPath(projectPath)]);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            foreach (var reference in XDocument.Load(current).Descendants("ProjectReference"))
            {
                // Project files may write paths with backslashes, which are not separators outside
                // Windows.
                var include = ((string?)reference.Attribute("Include") ?? "").Replace('\\', '/');
                // A reference is relative to the project that holds it, not to the one the walk
                // began with.
                var full = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(current)!, include));
                // Add returns false for a name already reached, so shared or circular references
                // do not keep the walk going.
                if (reached.Add(Path.GetFileNameWithoutExtension(full))) pending.Push(full);
            }
        }
        return reached;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Backgammon.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (Backgammon.slnx) is not above the test's folder.");
    }
}
