/*
 * Renders and writes the sounds one at a time into the folder named by the sole argument, so a
 * failure midway leaves the earlier files written.
 */
namespace SoundRenderer;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SoundRenderer <assets/sounds folder>");
            return 2;
        }
        var folder = Directory.CreateDirectory(args[0]).FullName;
        foreach (var (name, bytes) in Rendering.All())
        {
            var path = Path.Combine(folder, name + Rendering.Extension(name));
            // The music's bytes are still WAV here; oggenc writes the .ogg itself, and a failed
            // run throws.
            if (name == Music.Name) OggEncoder.Encode(bytes, path);
            else File.WriteAllBytes(path, bytes);
            Console.WriteLine($"{path} ({new FileInfo(path).Length} bytes)");
        }
        return 0;
    }
}
