/*
 * Locates the restored typeface package on disk and takes one font file out of its assembly
 * without loading that assembly as code. AssemblyPath works out where the assembly should be;
 * ReadFont takes such a path, has ReadManifestResource cut the packed bundle out of the image, and
 * lets ResourceBundle index it by path. Nothing is cached, so each ReadFont call reads the whole
 * assembly again. A missing file and a malformed image or bundle both reach the caller as
 * ContentException.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>Finds the typeface package restored for this tool and reads a font file out of its assembly's resources.</summary>
internal static class FontPackage
{
    /// <summary>
    /// Id and version are folder names in the package path, so they must match the restored package
    /// or ReadFont finds no file.
    /// </summary>
    public const string PackageId = "avalonia.fonts.inter";
    public const string PackageVersion = "12.1.6";
    private const string BundleName = "!AvaloniaResources";

    /// <summary>The package's assembly, under the package folder the tool was built against.</summary>
    public static string AssemblyPath()
    {
        // The root comes from build metadata first, then NUGET_PACKAGES, then the default folder
        // in the user's profile; an empty value counts as absent.
        var root = typeof(FontPackage).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "NuGetPackageRoot")?.Value;
        if (string.IsNullOrEmpty(root))
            root = Environment.GetEnvironmentVariable("NUGET_PACKAGES");
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        return Path.Combine(root, PackageId, PackageVersion, "lib", "net8.0", "Avalonia.Fonts.Inter.dll");
    }

    /// <summary>The bytes of one file of the package's resource bundle, e.g. "/Assets/Inter-Bold.ttf".</summary>
    public static byte[] ReadFont(string assemblyPath, string resourcePath)
    {
        if (!File.Exists(assemblyPath))
            throw new ContentException(assemblyPath, 0, "the typeface package is not restored (restore ContentBuilder first)");

        try
        {
            var bundle = ReadManifestResource(File.ReadAllBytes(assemblyPath), BundleName);
            if (!ResourceBundle.Read(bundle).TryGetValue(resourcePath, out var font))
                throw new ContentException(assemblyPath, 0, $"the resource bundle has no {resourcePath}");
            // The entry is a view into the whole assembly image; copying it lets that image be
            // collected.
            return font.ToArray();
        }
        catch (Exception e) when (e is InvalidDataException or BadImageFormatException)
        {
            throw new ContentException(assemblyPath, 0, $"cannot read {BundleName}: {e.Message}");
        }
    }

    private static ReadOnlyMemory<byte> ReadManifestResource(byte[] image, string name)
    {
        using var pe = new PEReader(new MemoryStream(image, writable: false));
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            // A non-nil Implementation means the bytes live in another file or assembly, so the
            // offset would not apply to this image.
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != name)
                continue;

            // Embedded resources sit in the CLI resources directory, each as an int32 length and its bytes.
            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            if (!pe.PEHeaders.TryGetDirectoryOffset(directory, out var start))
                throw new InvalidDataException("no resources directory");
            var at = start + (int)resource.Offset;
            if (at < 0 || at + 4 > image.Length)
                throw new InvalidDataException("resource offset outside the image");
            var length = BitConverter.ToInt32(image, at);
            // 4L makes the sum 64-bit, so a huge length cannot wrap round and pass. With at = 1000
            // and length = 500 the image needs 1504 bytes.
            if (length < 0 || at + 4L + length > image.Length)
                throw new InvalidDataException("resource length outside the image");
            return image.AsMemory(at + 4, length);
        }

        throw new InvalidDataException($"no embedded resource {name}");
    }
}
