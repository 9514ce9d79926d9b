/*
 * Writes all previews to the folder named by the first argument, or to art-preview under the
 * current directory.
 */
using Backgammon.ArtPreview;

var folder = args.Length > 0 ? args[0] : Path.Combine(Environment.CurrentDirectory, "art-preview");
Directory.CreateDirectory(folder);
PreviewWriter.WriteAll(folder, Console.Out);
