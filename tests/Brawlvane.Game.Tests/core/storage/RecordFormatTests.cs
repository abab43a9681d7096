/*
 * Pins down the bytes of the save formats, in both directions, with openssl as the independent
 * party. SaveManager keeps a whole record encrypted under one pass phrase, while LoadManager keeps
 * a smaller one, either as plain JSON or encrypted under another phrase inside a binary frame. The
 * remaining tests cover damaged and cut files, unchanged content and failed saves. All of them
 * work on files named after Sample in the Save folder of a HeadlessRun, which must exist before
 * App.DataFolder is used.
 */
using System.Text;
using Newtonsoft.Json;

namespace Brawlvane.Game.Tests.Storage;

public sealed class RecordFormatTests : IDisposable
{
    /// <summary>
    /// These are 22 bytes. In the file the length of the text follows them, then the text, then a
    /// closing byte 11.
    /// </summary>
    private const string StreamHeader = "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000" + "06" + "01000000";

    private readonly HeadlessRun run = new();

    /// <summary>
    /// Creates the folder on each use, so tests can write files there before anything has been
    /// saved.
    /// </summary>
    private static string Folder => Directory.CreateDirectory(App.DataFolder + "/Save").FullName + "/";
    private static string RecordPhrase => Content.Config<string>("recordPassPhrase");
    private static string StaticPhrase => Content.Config<string>("staticPassPhrase");

    public void Dispose() => run.Dispose();

    [Fact]
    public void Openssl_reads_an_encrypted_record()
    {
        new SaveManager("Sample").Save(new Sample());

        // Latin-1 turns each byte into one character, so a byte order mark or a line break would
        // break the match.
        Assert.Matches(@"\A[A-Za-z0-9+/]+=*\z", Encoding.Latin1.GetString(File.ReadAllBytes(Folder + "Sample")));
        // An enum value is written as a number (Tuesday is 2) but a map key by its name. The
        // ignored field runOnly and the read-only property Speed are left out, while name and
        // hideFlags, which Sample does not declare, follow its own fields.
        Assert.Equal(
            """
            {
              "title": "Боец",
              "speed": 2.0,
              "share": 0.1,
              "day": 2,
              "scores": [
                7
              ],
              "until": "9999-12-31T23:59:59.9999999",
              "counts": {
                "Monday": 1
              },
              "name": "",
              "hideFlags": 0
            }
            """,
            OpenSsl.Decrypt(File.ReadAllText(Folder + "Sample"), RecordPhrase));
    }

    [Fact]
    public void A_record_made_by_openssl_replaces_lists_merges_maps_and_keeps_what_it_does_not_name()
    {
        // Mixes a member Sample does not know, the ignored runOnly, a whole number for a float,
        // and a title that looks like a date.
        const string Json = """
            {"counts": {"Friday": 5}, "unknown": [{}], "scores": [1, 2], "speed": 3, "runOnly": 9,
             "until": "2024-02-29T12:00:00.5Z", "title": "2024-01-01T00:00:00"}
            """;
        File.WriteAllText(Folder + "Sample", OpenSsl.Encrypt(Json, RecordPhrase));
        var sample = new Sample();

        Assert.Equal(LoadResult.Loaded, new SaveManager("Sample").Load(sample));

        // The default 7 is gone because a list is replaced, whereas the map below keeps Monday and
        // gains Friday.
        Assert.Equal([1, 2], sample.scores);
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Friday], sample.counts.Keys);
        // The title must stay the very text it was, not be read as a date and written anew. The
        // share is not named in the record and keeps 0.1, and the 9 for runOnly is ignored.
        Assert.Equal(("2024-01-01T00:00:00", 3f, 0.1f, 1), (sample.title, sample.speed, sample.share, sample.runOnly));
        // The O format prints a Z only for a UTC time, so this checks the kind as well as the half
        // second.
        Assert.Equal("2024-02-29T12:00:00.5000000Z", sample.until.ToString("O"));
    }

    [Fact]
    public void Openssl_reads_a_small_record_and_its_plain_form_holds_the_same_text()
    {
        // The small form indents by four spaces and leaves out the date and the map, as well as
        // the two extra members of the full record.
        const string Json = """
            {
                "title": "Боец",
                "speed": 2.0,
                "share": 0.1,
                "day": 2,
                "scores": [
                    7
                ]
            }
            """;
        LoadManager.SaveBinary(new Sample(), "Sample", Folder);
        LoadManager.Save(new Sample(), "Sample", Folder);

        var bytes = File.ReadAllBytes(Folder + "Sample");
        var text = Encoding.ASCII.GetString(bytes[24..^1]);
        // The length is written in groups of seven bits, lowest first, with 128 added when another
        // byte follows: 300 would give 300 % 128 + 128 = 172 and 300 / 128 = 2, so AC02. Two bytes
        // serve lengths from 128 to 16383, which puts the text at offset 22 + 2 = 24.
        Assert.Equal($"{StreamHeader}{text.Length % 128 + 128:X2}{text.Length / 128:X2}", Convert.ToHexString(bytes[..24]));
        Assert.Equal(11, bytes[^1]);
        Assert.Equal(Json, OpenSsl.Decrypt(text, StaticPhrase));
        // Comparing bytes also rules out a byte order mark at the start of the plain file.
        Assert.Equal(Encoding.UTF8.GetBytes(Json), File.ReadAllBytes(Folder + "Sample.json"));
    }

    [Fact]
    public void A_small_record_made_by_openssl_loads_without_its_dates()
    {
        var text = Encoding.ASCII.GetBytes(OpenSsl.Encrypt("""{"scores": [4], "until": "2020-01-01T00:00:00"}""", StaticPhrase));
        // One length byte is enough below 128. Here 47 bytes of JSON are padded to 48, which makes
        // 64 base64 characters; a longer text would need the two-byte form.
        File.WriteAllBytes(Folder + "Sample", [.. Convert.FromHexString(StreamHeader), (byte)text.Length, .. text, 11]);

        var sample = LoadManager.LoadBinary(new Sample(), "Sample", Folder);

        Assert.Equal([4], sample.scores);
        // The file names a date, yet the default stays, so the small form skips dates on loading
        // too.
        Assert.Equal(DateTime.MaxValue, sample.until);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"speed": 5, "scores": [1""")]
    [InlineData("""{"speed": 5, "scores": [1, "many"]}""")]
    [InlineData("""{"speed": 5, "scores": {"a": 1}}""")]
    [InlineData("""{"speed": 5, "scores": [99999999999999999999999]}""")]
    [InlineData("""{"speed": 5, "day": "Noday"}""")]
    [InlineData("""{"speed": 5, "counts": {"Friday": 3, "Sunday": "x"}, "day": "Noday"}""")]
    public void Bad_text_leaves_the_record_unchanged_and_is_set_aside_once(string json)
    {
        // The same bad text goes into the plain file and, encrypted, into the file that
        // SaveManager reads, so both loaders meet it.
        File.WriteAllText(Folder + "Sample.json", json);
        File.WriteAllText(Folder + "Sample", new MD5Cryptography().Encrypting(json));

        var sample = LoadManager.Load(new Sample(), "Sample", Folder);
        // The second load meets the same bad file again and must not set aside another copy.
        LoadManager.Load(sample, "Sample", Folder);
        Assert.Equal(LoadResult.Unreadable, new SaveManager("Sample").Load(sample));

        // Several cases put a good speed of 5 before the fault, so a loader that filled the record
        // while still reading would leave 5 here instead of 2.
        Assert.Equivalent(new Sample(), sample, strict: true);
        // The pattern takes in copies of the plain file but not those of the encrypted one, whose
        // name lacks the .json.
        Assert.Equal(json, File.ReadAllText(Assert.Single(Directory.GetFiles(DamagedRecords.Folder, "Sample.json.*"))));
    }

    [Fact]
    public void A_small_record_cut_at_any_byte_changes_nothing()
    {
        LoadManager.SaveBinary(new Sample { speed = 9 }, "Sample", Folder);
        var whole = File.ReadAllBytes(Folder + "Sample");

        // Lengths 0 to 29 cut inside the header, the length bytes and the start of the text; the
        // last one drops just the closing byte.
        foreach (var length in Enumerable.Range(0, 30).Append(whole.Length - 1))
        {
            File.WriteAllBytes(Folder + "Sample", whole[..length]);
            // The file was saved with speed 9, so the default 2 shows that nothing of it was taken
            // over.
            Assert.Equal(2, LoadManager.LoadBinary(new Sample(), "Sample", Folder).speed);
        }
    }

    [Fact]
    public void Saving_the_same_content_leaves_the_file_alone_but_restores_a_deleted_one()
    {
        var (store, file, longAgo) = (new SaveManager("Sample"), Folder + "Sample", new DateTime(2001, 1, 1));
        store.Save(new Sample());
        // The old time serves as a mark: had the second save written the file again, its time
        // would be a recent one.
        File.SetLastWriteTime(file, longAgo);

        store.Save(new Sample());
        Assert.Equal(longAgo, File.GetLastWriteTime(file));

        // The store has saved this content before, but it must notice that the file is gone and
        // bring back the folder as well.
        Directory.Delete(Folder, recursive: true);
        store.Save(new Sample());
        Assert.Equal([file], Directory.GetFiles(Folder));
    }

    [Fact]
    public void A_save_that_fails_leaves_no_draft_behind_and_the_next_save_succeeds()
    {
        var (store, file) = (new SaveManager("Sample"), Folder + "Sample");
        // A folder where the record should be makes the last step of the save fail, as a full disk fails the write.
        Directory.CreateDirectory(file);
        Assert.False(store.Save(new Sample()));
        // File system entries include folders, so the blocking folder itself is the one entry
        // expected and a leftover draft would be a second.
        Assert.Equal([file], Directory.GetFileSystemEntries(Folder));

        Directory.Delete(file);
        Assert.True(store.Save(new Sample()));
        Assert.Equal([file], Directory.GetFileSystemEntries(Folder));
    }

    /// <summary>
    /// Has one field for each kind of value the formats treat differently. The full record lists
    /// them in this order, so moving, renaming or adding a field changes the expected JSON above.
    /// </summary>
    private sealed class Sample
    {
        public string title = "Боец";
        public float speed = 2;
        public float share = 0.1f;
        public DayOfWeek day = DayOfWeek.Tuesday;
        public List<int> scores = [7];
        public DateTime until = DateTime.MaxValue;
        public Dictionary<DayOfWeek, int> counts = new() { [DayOfWeek.Monday] = 1 };
        [JsonIgnore] public int runOnly = 1;

        public float Speed => speed;
    }
}
