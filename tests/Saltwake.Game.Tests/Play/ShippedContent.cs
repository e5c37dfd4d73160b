using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>The resources and content folders the build copies beside the tests, as the game ships them.</summary>
internal static class ShippedContent
{
    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A resource store over the shipped resources and the given content folder (the shipped one by default).</summary>
    public static ResourceStore Store(string? contentFolder = null) => new(ResourceFolder, contentFolder ?? Folder);

    /// <summary>A copy of the shipped content in a new folder, with some files replaced; the caller deletes it.</summary>
    public static string CopyWith(IReadOnlyDictionary<string, string> replaced)
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Folder))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        foreach (var (name, text) in replaced)
        {
            File.WriteAllText(Path.Combine(folder, name), text);
        }

        return folder;
    }
}
