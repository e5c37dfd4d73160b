namespace Saltwake.Game.Tests.Wording;

/// <summary>A throwaway resource folder holding a copy of the game's wording resources, to break one of them.</summary>
internal sealed class LocaleFolder : IDisposable
{
    public LocaleFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "saltwake-locale-" + Guid.NewGuid().ToString("N"));
        var source = Path.Combine(AppContext.BaseDirectory, "Resources", "Locale");
        foreach (var file in Directory.EnumerateFiles(source, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, "Locale", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    /// <summary>The file of a resource such as "Global/EN".</summary>
    public string PathOf(string resource) => Path.Combine(Root, "Locale", resource + ".json");

    public void Write(string resource, string text) => File.WriteAllText(PathOf(resource), text);

    public void Delete(string resource) => File.Delete(PathOf(resource));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
