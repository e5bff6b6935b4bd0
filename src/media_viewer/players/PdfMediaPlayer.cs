using Medias;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>Opens a document and hands it to its screen, which draws the pages.</summary>
public class PdfMediaPlayer : AbstractMediaPlayer<PdfMedia, IPdfMediaPlayerUserInterface>
{
    private const string Failure = "Can't load pdf ";

    /// <summary>
    /// Every page has an object of its own in the scroll view, made a few a frame: a document that claims more pages would
    /// take long to come whole, and hold that many objects while it is open.
    /// </summary>
    public const int MaxPages = 5000;

    private PdfDocument? loadedPdfDocument;

    protected override string DefaultUserInterfaceResourceName => "DefaultPdfMediaPlayerUserInterface";

    /// <summary>A file's own path, or a web address.</summary>
    private string FullMediaPath => media.LocalFile(media.FilePath) ?? media.FilePath ?? "";

    protected virtual void OnPdfLoaded(PdfDocument document) => userInterface!.SetMedia(media, document);

    protected virtual void OnPdfUnloaded() => userInterface?.ResetMedia();

    protected override async Task SpecificLoadMedia()
    {
        loadedPdfDocument = await (media.Source switch
        {
            MediaSource.AssetBundles => LoadPdfFromAssetBundle(),
            MediaSource.Resources => LoadPdfFromResources(),
            _ => LoadPdfFromPath(),
        });
        OnPdfLoaded(loadedPdfDocument);
    }

    protected override Task SpecificUnloadMedia()
    {
        loadedPdfDocument?.Dispose();
        loadedPdfDocument = null;
        OnPdfUnloaded();
        return Resources.UnloadUnusedAsync();
    }

    private Task<PdfDocument> LoadPdfFromResources() => OpenAsset(Resources.LoadAsync<byte[]>(media.FilePath ?? ""));

    private Task<PdfDocument> LoadPdfFromAssetBundle() =>
        OpenAsset(assetBundle?.LoadAssetAsync<byte[]>(Path.GetFileNameWithoutExtension(media.FilePath) ?? ""));

    /// <summary>A file is read as its pages need; what comes from the web is held whole, as it is downloaded.</summary>
    private async Task<PdfDocument> LoadPdfFromPath() => await Checked(media.LocalFile(media.FilePath) is not null
        ? PdfDocument.OpenAsync(await OpenFile(FullMediaPath, Failure))
        : PdfDocument.OpenAsync(await Download(FullMediaPath, Failure)));

    private async Task<PdfDocument> OpenAsset(Task<byte[]?>? loading)
    {
        byte[] bytes = (loading is null ? null : await loading) ?? throw new IOException(Failure + media.FilePath);
        Resources.Unload(bytes);
        return await GetPDFDocumentFromBytes(bytes);
    }

    private Task<PdfDocument> GetPDFDocumentFromBytes(byte[] bytes) => Checked(PdfDocument.OpenAsync(bytes));

    private async Task<PdfDocument> Checked(Task<PdfDocument> opening)
    {
        var document = await opening;
        if (!document.IsValid)
            throw new InvalidDataException($"pdf {media.FilePath} corrupted");
        if (document.PageCount <= MaxPages)
            return document;

        var count = document.PageCount;
        document.Dispose();
        throw new InvalidDataException($"pdf {media.FilePath} has {count} pages, more than the {MaxPages} that can be shown");
    }
}
