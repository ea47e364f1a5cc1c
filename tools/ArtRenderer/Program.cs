/*
 * Writes the pictures to disk one by one, taking the icon sets from the first argument's folder
 * and the output root from the second.
 */
using System;
using System.IO;

namespace ArtRenderer;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: ArtRenderer <node_modules folder> <assets/pictures folder>");
            return 2;
        }
        var library = new Library(args[0]);
        foreach ((string path, Func<byte[]> render) in Pictures.All(library))
        {
            string file = Path.Combine(args[1], path);
            // Paths carry a subfolder such as "icons/", which WriteAllBytes would not create.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, render());
            Console.WriteLine(file);
        }
        return 0;
    }
}
