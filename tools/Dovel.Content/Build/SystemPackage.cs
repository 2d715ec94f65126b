using System.Diagnostics;

namespace Dovel.Content.Build;

/// <summary>Debian packages the builder takes from the system: the font collection and the sound encoder.</summary>
public static class SystemPackage
{
    /// <summary>
    /// Makes sure a file of a package is present: when it is missing, installs the package with apt-get (saying so
    /// first) and fails with a clear message when that is not possible.
    /// </summary>
    /// <exception cref="ContentBuildException">The file is missing and the package could not be installed.</exception>
    public static void EnsureInstalled(string file, string package)
    {
        if (File.Exists(file)) return;
        Console.WriteLine($"content: {file} is missing; installing the package {package}: apt-get install -y {package}");
        var ran = Run("apt-get", "install", "-y", package) || (Run("apt-get", "update") && Run("apt-get", "install", "-y", package));
        if (!ran || !File.Exists(file))
            throw new ContentBuildException($"{file} is missing and the package {package} could not be installed; install it with: apt-get install {package}");
    }

    private static bool Run(string program, params string[] arguments)
    {
        Console.WriteLine($"content: running {program} {string.Join(' ', arguments)}");
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            start.Environment["DEBIAN_FRONTEND"] = "noninteractive";
            using var process = Process.Start(start);
            if (process == null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine($"content: cannot run {program}: {e.Message}");
            return false;
        }
    }
}
