using System.Text;
using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>
/// One cross-promotion button: fetches its picture and link, keeps the picture as a cache in the data folder, and
/// shows itself only when both are good. It never tries again in the same run.
/// </summary>
public sealed class ZentroNativeAdButtonCustomization : Component
{
    public Button? btn;
    public Image? btnImage;
    public string buttonImagePath = "", buttonStringPath = "", remoteFileText = "", remoteFileImage = "";

    /// <summary>The button's place in its strip, which names its files.</summary>
    public int index;
    public bool isLoaded;

    /// <summary>Whether to ask the server before showing; without a server named in config.json there is nothing to ask.</summary>
    public bool download = true;

    /// <summary>How long the server may keep one connection, command or transfer waiting, in seconds.</summary>
    public float transferTimeOut = 8;

    /// <summary>The address that a click opens, once the link has been read.</summary>
    public Uri? address;

    protected override void OnStart()
    {
        btn = Owner.Get<Button>();
        btnImage = Owner.Get<Image>();
        buttonImagePath = Path.Combine(App.DataFolder, $"Image_{index}.png");
        buttonStringPath = Path.Combine(App.DataFolder, $"Link_{index}.txt");
        var package = Content.Config<string>("applicationId");
        remoteFileImage = $"{package}/ImageAndroid_{index}.png";
        remoteFileText = $"{package}/LinkAndroid_{index}.txt";
        btnImage?.Alpha = 0;
        btnImage?.CatchesPointer = false;
        btn?.Interactable = false;
        StartRoutine(LoadData());
    }

    protected override void OnDestroy()
    {
        if (buttonStringPath.Length > 0 && File.Exists(buttonStringPath))
            File.Delete(buttonStringPath);
    }

    /// <summary>Opens the promoted page, which only an absolute http or https address can be.</summary>
    public void OpenURL(Uri url) => App.OpenAddress(url.AbsoluteUri);

    private IEnumerable<Wait> LoadData()
    {
        if (download && PromoServer.Named() is { } server)
        {
            var runtime = Runtime.Current;
            var ftp = new FTP(server.Host, server.User, server.Password)
            {
                timeOut = transferTimeOut,
                log = message => runtime.Post(() => Log.Warning("Cross-promotion: " + message)),
            };
            yield return Wait.Frame;
            var fetch = Task.Run(() => Fetch(ftp));
            yield return Wait.Until(() => fetch.IsCompleted);
            yield return Wait.Frame;
        }

        Sprite? picture = null;
        if (File.Exists(buttonImagePath))
        {
            picture = PromoPicture.Sprite(File.ReadAllBytes(buttonImagePath));
            if (picture is null)
                Discard(buttonImagePath, "is no whole PNG picture");
        }
        if (File.Exists(buttonStringPath))
        {
            address = ReadLink(File.ReadAllBytes(buttonStringPath));
            if (address is null)
                Discard(buttonStringPath, "holds no http or https address");
        }

        if (address is not { } url || picture is null || btnImage is null)
        {
            Owner.Active = false;
            yield break;
        }
        btnImage.Sprite = picture;
        btn?.Clicked += () => OpenURL(url);
        isLoaded = true;
        btnImage.Alpha = 1;
        btnImage.CatchesPointer = true;
        btn?.Interactable = true;
    }

    /// <summary>
    /// Off the main thread. The picture is fetched again only when the server's copy has another size; when the server
    /// cannot say, the cached one is kept. The link is fetched every time.
    /// </summary>
    private void Fetch(FTP ftp)
    {
        using var connection = ftp;
        var local = File.Exists(buttonImagePath) ? new FileInfo(buttonImagePath).Length : 0;
        var remote = ftp.GetLenght(remoteFileImage);
        if (remote > 0 && remote != local)
            ftp.Download(remoteFileImage, buttonImagePath, PromoPicture.IsWhole);
        ftp.Download(remoteFileText, buttonStringPath, bytes => ReadLink(bytes) is not null);
    }

    /// <summary>The link file's one address, when it is readable text naming an absolute http or https page.</summary>
    public static Uri? ReadLink(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).Trim();
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        return !text.Any(char.IsWhiteSpace) && Uri.TryCreate(text, UriKind.Absolute, out var url)
            && url.Scheme is "http" or "https" ? url : null;
    }

    private static void Discard(string file, string reason)
    {
        Log.Warning($"Cross-promotion: {Path.GetFileName(file)} {reason}, so it is thrown away.");
        File.Delete(file);
    }
}
