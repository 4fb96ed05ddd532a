namespace Quillmere.Dev;

/// <summary>The source tree the workbench was built from: it runs from the build output inside it.</summary>
static class SourceTree
{
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("The workbench is not inside the source tree.");
    }
}
