using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starwick.Engine;

/// <summary>
/// Finds Skia's native library. Its ordinary Linux build needs fontconfig; on a machine without that, a build that
/// does without it is taken instead, which draws everything but running text.
/// </summary>
internal static class SkiaLibrary
{
    private const string Name = "libSkiaSharp";

#pragma warning disable CA2255 // Every program of the engine draws, so the choice is made before its first picture.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        if (OperatingSystem.IsLinux()) NativeLibrary.SetDllImportResolver(typeof(SKObject).Assembly, Resolve);
    }

    /// <summary>The build without fontconfig, for this processor, or none.</summary>
    internal static string? Plain => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => Path.Combine(AppContext.BaseDirectory, "skia-plain", "x64", Name + ".so"),
        Architecture.Arm64 => Path.Combine(AppContext.BaseDirectory, "skia-plain", "arm64", Name + ".so"),
        _ => null,
    };

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? paths)
    {
        if (name != Name) return IntPtr.Zero;
        if (NativeLibrary.TryLoad(name, assembly, paths, out var handle)) return handle;
        return Plain is { } plain && NativeLibrary.TryLoad(plain, out handle) ? handle : IntPtr.Zero;
    }
}
