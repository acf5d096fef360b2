/*
 * Draws the files of the atlas and rig folders as cells, grouped by the second part of their
 * names, so that art and rigs of one folder name share a run of sheets.
 */
using Brenkmoor.ContentBuilder.Steps;

namespace Brenkmoor.ContentBuilder.Sheets;

/// <summary>All the art and all the rigs, on one run of sheets for each folder name among them.</summary>
public static class ContactSheets
{
    private const int CrowdSize = 60;

    public static IEnumerable<string> Write(SourceTree sources, string folder)
    {
        var written = sources.Files(AtlasStep.Folder).Concat(sources.Files(RigStep.Folder))
            .GroupBy(file => sources.NameOf(file, ".").Split('/')[1])
            .SelectMany(group => Sheet.Write(Path.Combine(folder, $"{group.Key}.png"), CellsOf(sources, group)))
            .ToList();
        // Needs the complete list of paths, which is why the query above ends in ToList.
        Disk.KeepOnly(folder, written);
        return written;
    }

    private static IEnumerable<Cell> CellsOf(SourceTree sources, IGrouping<string, string> files)
    {
        var cells = new SourceCells(sources, Zoom: files.Key == "buildings" ? 0.75f : 1, Frames: 2);
        return files.Key == "characters" ? cells.Crowd(CrowdSize).Concat(cells.Of(files)) : cells.Of(files);
    }
}
