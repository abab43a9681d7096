using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>
/// Tells the player, on the screen after it happened, which records were found damaged, that a copy of each was kept
/// and where, and what starts afresh in their place.
/// </summary>
public sealed class DamagedRecordsNotice : Component
{
    public required SceneObject shade;
    public required Label message;

    /// <summary>What a record holds, in the words of the sentence that tells of it, by file name; others are named as files.</summary>
    private static readonly Dictionary<string, (string What, string Reset)> records = new()
    {
        ["PlayerGlobalSettings"] = ("Your profile", "your coins, souls, energy and lessons, and the terms you accepted, start afresh"),
        [SettingsPath.MainSaveName] = ("Your main save", "the heroes you own and your settings start afresh"),
        ["UpgradesData"] = ("Your upgrades", "your guns, shields and boosts start again without them"),
        ["purchases.json"] = ("The list of your purchases", "the packs you bought come back as the store tells of them again"),
    };

    /// <summary>The sentence for one damaged record, of which a copy was kept in the folder or could not be made.</summary>
    public static string Sentence(string file, string folder, bool copied = true)
    {
        var (what, reset) = records.TryGetValue(file, out var known) ? known : ($"The record \"{file}\"", "what it held starts afresh");
        return copied
            ? $"{what} could not be read. A copy of it is kept in {folder}, and {reset}."
            : $"{what} could not be read, nor could a copy of it be kept, and {reset}.";
    }

    protected override void OnFrame()
    {
        var damaged = DamagedRecords.Unannounced;
        if (damaged.Count == 0 || shade.Active || GlobalController.FightRuns)
            return;
        message.Text = string.Join(" ", damaged.Select(file => Sentence(file, DamagedRecords.Folder, DamagedRecords.Copied(file))));
        damaged.Clear();
        shade.Active = true;
    }

    /// <returns>The notice on a canvas of its own, under the save error's.</returns>
    public static SceneObject Build()
    {
        var message = Kit.Text("", 38).Sized(1000, 300);
        var dismiss = Kit.Button("DismissDamaged", "OK", Look.Primary);
        var panel = Kit.Panel("Panel", Kit.Title("SAVE DAMAGED"), Kit.Row(Kit.Picture(Icon.Warning, 150), message), dismiss);
        var shade = Kit.Popup("DamagedShade", panel);
        var canvas = Canvas.Create("Damaged", SaveErrorPanel.SortOrder - 1).With(shade);
        shade.Owner.Add(new EscapeListener { Order = 1 - SaveErrorPanel.SortOrder, Swallows = true }).Pressed += Dismiss;
        dismiss.Clicked += Dismiss;
        shade.Owner.Active = false;
        canvas.Owner.Add(new DamagedRecordsNotice { shade = shade.Owner, message = message });
        return canvas.Owner;

        void Dismiss() => shade.Owner.Active = false;
    }
}
