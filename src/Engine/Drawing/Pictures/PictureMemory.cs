namespace Starwick.Engine;

/// <summary>What the pictures of a library hold now, by kind, for whoever measures where memory goes.</summary>
/// <param name="PagesInMemory">The bytes of rasterised pages in main memory.</param>
/// <param name="PagesOnCard">The bytes of rasterised pages that the graphics card's driver holds.</param>
/// <param name="Documents">The sheets whose SVG is still held, parsed.</param>
/// <param name="Recordings">The pictures whose drawing is held, recorded, to be rasterised again.</param>
/// <param name="RecordingBytes">Roughly what those recordings take.</param>
/// <param name="ScratchOnCard">What the card keeps besides the pages: layers, letters and textures.</param>
/// <param name="PagesUnwanted">Of the pages, the bytes of those that nothing has wanted for some seconds.</param>
/// <param name="PagesOfSmallSheets">Of the pages, the bytes of the small sheets, which are given back last.</param>
public readonly record struct PictureMemory(
    long PagesInMemory, long PagesOnCard, int Documents, int Recordings, long RecordingBytes, long ScratchOnCard = 0,
    long PagesUnwanted = 0, long PagesOfSmallSheets = 0)
{
    public static PictureMemory operator +(PictureMemory a, PictureMemory b) => new(
        a.PagesInMemory + b.PagesInMemory, a.PagesOnCard + b.PagesOnCard, a.Documents + b.Documents,
        a.Recordings + b.Recordings, a.RecordingBytes + b.RecordingBytes, a.ScratchOnCard + b.ScratchOnCard,
        a.PagesUnwanted + b.PagesUnwanted, a.PagesOfSmallSheets + b.PagesOfSmallSheets);
}
