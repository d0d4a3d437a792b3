using System.Globalization;

namespace HardTimber.Playtest;

public sealed partial class Player
{
    // The buttons of a popup that move the game on, best first. Offers, ads, gems and sharing are never among them.
    private static readonly string[] GoodButtons =
    [
        "Claim", "Receive", "Continue", "Next", "Skip", "Start", "Discard", "Apply", "BuySlot", "Confirm", "OK",
        "LevelUp", "Hire", "Enter", "Yes", "Key", "OpenOne", "ShortCut", "Spin",
    ];

    // What the game marks as worth a look: red dots, badges and the sign that an officer can rise.
    private static readonly string[] Marks = ["RedDot", "Badge", "CanLevelUp"];

    // The menu tiles a player opens when they carry a mark.
    private static readonly string[] MarkedTiles = ["Officers", "Abilities", "Event"];

    private static readonly string[] ArrangingOnly = ["Apply", "Discard", "UnEquip"];

    private static readonly string[] CloseButtons = ["Close", "Leave", "NoMore", "Cancel"];

    private const double BenchLookSeconds = 30;

    // While saving, the player spends only on what costs a tenth of the goal or less, as a power of ten.
    private const double SmallChange = 1;

    private const double SeatLookSeconds = 120;
    private const double MarkedStandSeconds = 20;
    private const double ReseatSeconds = 600;
    private const double UnseatSeconds = 10;

    private readonly Dictionary<string, double> lastAsked = [];
    private const double LessonPatienceSeconds = 30;
    private const int LoopPresses = 6;
    private const double LoopSeconds = 120;

    private readonly Dictionary<Node, int> pressedHere = [];
    private readonly Dictionary<string, List<double>> recent = [];
    private UIBase? seenPopup;
    private double lastBenchLook = double.NegativeInfinity;
    private double lastQuestLook = double.NegativeInfinity;
    private Node? questRoom;
    private int questsLooked;
    private int backs;
    private PopupEquipCard? assigned;
    private PopupEquipCard? swapping;
    private double unseatingSince = double.NegativeInfinity;

    // The kind of officer that a room with nobody in it waits for, as its name carries it.
    private char? wantedKind;
    private Vector2? lastLessonSpot;
    private int sameLessonTaps;
    private const double QuestLookSeconds = 20;
    private const double MarkLookSeconds = 60;

    // The season is visited now and then, not whenever its tile glows.
    private const double SeasonLookSeconds = 2 * 3600;
    private double seenSince;

    /// <summary>Does the one thing that matters most on screen now; false when there was nothing to do.</summary>
    private bool Act()
    {
        if (game.Root.TutorialSystem.IsActive())
        {
            if (game.PointedSpot() is { } pointed)
            {
                sameLessonTaps = pointed == lastLessonSpot ? sameLessonTaps + 1 : 0;
                lastLessonSpot = pointed;
                Trace(() => $"lesson {game.TutorialStep?.GetType().Name} at {pointed}");
                if (sameLessonTaps == 50)
                    Trace(() => $"the lesson {game.TutorialStep?.Node.Path} ({(game.TutorialStep as TutorialEntityClickWait)?.ClickAble?.Path}) does not go on:\n{game.Tree()}");
                game.TapAt(pointed);
                Progress();
                return true;
            }
            // The warden is still talking or a popup is on its way: a newcomer waits for her, for a while.
            if (sinceProgress < LessonPatienceSeconds)
                return false;
        }
        // An ad break stands over everything until it is sent away.
        if (AdCard.IsShowing)
            return game.FindAll("AdCard/Dialog/Content/Leave").Concat(game.FindAll("AdCard/Dialog/Close"))
                .FirstOrDefault(LooksAffordable) is { } leave && Driver.SpotOn(leave) is not null && Tap(leave);
        if (TopPopup() is { } popup)
            return OnPopup(popup);
        if (game.Root.TutorialSystem.IsActive() || game.Shows<LoadingPage>())
            return false;
        return OnFloor();
    }

    private UIBase? TopPopup()
    {
        var top = game.UI.GetOpenPopupLastUI();
        if (top is null || !top.Node.IsActive || top.IsHiding)
            return null;
        if (top != seenPopup)
        {
            (seenPopup, seenSince) = (top, playedSeconds);
            // Each opening is a new popup; one that comes back from under another keeps its count.
            pressedHere.Keys.Where(button => button.IsDestroyed).ToList().ForEach(gone => pressedHere.Remove(gone));
        }
        return top;
    }

    private bool OnPopup(UIBase popup)
    {
        if (popup is PopupEquipCard equip && (playedSeconds - unseatingSince < UnseatSeconds ? Unseat(equip) : SeatFreeOfficer(equip)) is { } seated)
            return seated;
        var controls = TappableIn(popup.Node).ToList();
        // The back key that closes the last popup asks whether to leave; a player at play stays.
        if (popup is PopupMessage && game.Sees(Tables.Text("str_popup_title_exit")))
            return controls.FirstOrDefault(control => control.Name == "Cancel") is { } stay && Tap(stay);
        // An officer's rise is paid in hotdogs; one the purse cannot cover is left, and so is the officer.
        if (popup is PopupCardUpgrade && controls.FirstOrDefault(control => control.Name == "LevelUp") is { } rise
            && (PriceOf(rise) is not { } cost || cost > Hotdogs() || !Fresh(rise)))
        {
            return SendAway(popup, controls);
        }
        // The chest for the wanted kind may lie below the fold, where a tap scrolls to it.
        var kindKeys = popup.Node.Descendants().Where(node => node.Name == "Key" && LooksAffordable(node) && ChestKind(node) is not null).ToList();
        // A key for a chest of one kind of officer is kept for the kind that a room waits for.
        if (kindKeys.FirstOrDefault(key => ChestKind(key) == wantedKind && Fresh(key)) is { } wanted)
        {
            Tried(wanted);
            NotePress(wanted);
            return Press(wanted);
        }
        controls.RemoveAll(kindKeys.Contains);
        var good = GoodButtons.Select(name => controls.FirstOrDefault(control => control.Name == name && Fresh(control)))
            .FirstOrDefault(found => found is not null)
            // A popup that is itself the button, as the stage's opening card is.
            ?? (controls.Contains(popup.Node) ? popup.Node : null);
        if (good is not null)
        {
            seenSince = playedSeconds;
            Tried(good);
            if (good != popup.Node)
                NotePress(good);
            // Moving officers about is no step forward by itself; what it earns shows later.
            return ArrangingOnly.Contains(good.Name) ? Tap(good) : Press(good);
        }
        // Something in it is marked for the player's attention, perhaps further down a list.
        var markedHere = popup.Node.Descendants().Where(control => control != popup.Node && control.IsActive && control.Get<Control>() is { Interactable: true } && Marked(control)).ToList();
        if (markedHere.FirstOrDefault(control => !markedHere.Any(inner => inner != control && inner.IsInside(control))
                && Due(control.Path, MarkLookSeconds)) is { } marked)
        {
            Trace(() => $"look at {marked.Path}");
            return Tap(marked);
        }
        // Give a popup a moment to play out before sending it away.
        if (playedSeconds - seenSince < 3)
            return false;
        seenSince = playedSeconds;
        return SendAway(popup, controls);
    }

    /// <summary>Closes a popup by its close button, a button that says so, or the back key. It is no step forward.</summary>
    private bool SendAway(UIBase popup, List<Node> controls)
    {
        if (popup.closeBtn is { } close && Driver.SpotOn(close.Node) is not null)
            return Tap(close.Node);
        if (controls.FirstOrDefault(control => CloseButtons.Contains(control.Name)) is { } closing)
            return Tap(closing);
        game.Back();
        Trace(() => $"back on {popup.Node.Name}: {string.Join(' ', controls.Select(control => control.Name))}");
        if (++backs % 20 == 0)
            Trace(() => $"{backs} times back:\n{game.Tree()}");
        return true;
    }

    // A button that changed nothing the first times will not change anything now; pages are turned as often as they come.
    // A popup that keeps coming back for the same button is a loop, and is sent away instead.
    private bool Fresh(Node button) =>
        pressedHere.GetValueOrDefault(button) < (button.Name == "Next" ? 100 : 2)
        && (button.Name == "Next" || RecentPresses(button) < LoopPresses);

    private void Tried(Node button) => pressedHere[button] = pressedHere.GetValueOrDefault(button) + 1;

    private int RecentPresses(Node button)
    {
        string key = $"{seenPopup?.GetType().Name}/{button.Name}";
        var times = recent.TryGetValue(key, out var found) ? found : recent[key] = [];
        times.RemoveAll(time => playedSeconds - time > LoopSeconds);
        return times.Count;
    }

    private void NotePress(Node button)
    {
        string key = $"{seenPopup?.GetType().Name}/{button.Name}";
        (recent.TryGetValue(key, out var times) ? times : recent[key] = []).Add(playedSeconds);
    }

    private bool OnFloor()
    {
        if (Ready("NextStage") is { } next)
        {
            lastClaim = playedSeconds;
            return Press(next);
        }
        if (game.FindAll("Quests").SelectMany(quests => Children(quests)).FirstOrDefault(quest => game.FindAll($"{quest.Name}/Ready").Any()) is { } ready
            && Driver.SpotOn(ready) is not null)
        {
            lastClaim = playedSeconds;
            return Press(ready);
        }
        if (Cheapest() is { } buy)
            return Press(buy);
        if (MarkedTiles.SelectMany(name => game.FindAll(name).Where(node => node.Path.Contains("/HUDBottom/", StringComparison.Ordinal))).FirstOrDefault(tile =>
                LooksAffordable(tile) && Marked(tile) && Due(tile.Path, tile.Name == "Event" ? SeasonLookSeconds : MarkLookSeconds)) is { } tile)
        {
            Trace(() => $"look at {tile.Path}");
            return Tap(tile);
        }
        // The season's wheel turns for the coins its guests bring; its button lights when they are enough.
        if (game.FindAll("Coins/Spin").FirstOrDefault(spin => LooksAffordable(spin) && Driver.SpotOn(spin) is not null
                && spin.Parent!.Children.Count(other => other.Name == "Spin" && other.IsActive) == 1) is { } wheel)
        {
            return Press(wheel);
        }
        // What the quests ask for is what moves the stage on: the player asks the first open one where to go.
        if (playedSeconds - lastQuestLook > QuestLookSeconds
            && game.FindAll("Quests").SelectMany(Children).Where(quest => Driver.SpotOn(quest) is not null).ToList() is [_, ..] shown)
        {
            // One after another, so that a quest the player cannot do yet does not hide the others.
            var open = shown[questsLooked++ % shown.Count];
            lastQuestLook = playedSeconds;
            Trace(() => $"look at {open.Path}");
            return Tap(open);
        }
        if (StandToLook() is { } seat)
        {
            Trace(() => $"look at {seat.Path}");
            return Tap(seat);
        }
        // A bench shows its price only once asked, so the player asks now and then.
        if (playedSeconds - lastBenchLook > BenchLookSeconds && BenchToAsk() is { } bench)
        {
            lastBenchLook = playedSeconds;
            Trace(() => $"look at {bench.Path}");
            return Tap(bench);
        }
        // Until they are automated, the door and the bus wait for a tap; the bus may lie below the fold.
        bool worked = false;
        foreach (string name in (string[])["Door", "BusStop/Bus"])
        {
            if (game.FindAll(name).FirstOrDefault(LooksAffordable) is { } work)
                worked |= Tap(work);
        }
        return worked;
    }

    /// <summary>
    /// The cheapest thing on the floor that the player can pay for: a room's rise, a new room or a bench. While a new
    /// room is on sale out of reach, the player saves for it and spends only small change on rises.
    /// </summary>
    private Node? Cheapest()
    {
        var rooms = game.FindAll("Sale/Open").Where(room => room.IsActive).Select(room => (button: room, price: PriceOf(room)))
            .Where(each => each.price is not null).ToList();
        // A room on sale takes taps whatever the purse holds, so the player reads the money before buying.
        double money = Money();
        if (rooms.Where(each => LooksAffordable(each.button) && each.price <= money).OrderBy(each => each.price).FirstOrDefault() is { button: { } open })
            return open;
        double? savingFor = rooms.Select(each => each.price).Min();
        if (QuestRise() is { } asked && PriceOf(asked) is { } askedPrice)
        {
            if (LooksAffordable(asked) && askedPrice <= money && (savingFor is not { } room || askedPrice < room - SmallChange))
                return asked;
            savingFor = Math.Min(savingFor ?? double.MaxValue, askedPrice);
        }
        return game.FindAll("LevelUp").Concat(game.FindAll("BuySlot"))
            .Where(LooksAffordable)
            .Select(button => (button, price: PriceOf(button)))
            .Where(each => each.price is not null && each.price <= money && (savingFor is not { } goal || each.price < goal - SmallChange))
            .OrderBy(each => each.price)
            .Select(each => each.button)
            .FirstOrDefault();
    }

    private Node? BenchToAsk() =>
        (questRoom is { IsDestroyed: false } room ? room.Descendants().Where(node => node.Name == "AddSlot") : [])
            .Concat(game.FindAll("AddSlot")).FirstOrDefault(LooksAffordable);

    /// <summary>The rise of the room that the game last pointed at for a quest, by the panel level with it.</summary>
    private Node? QuestRise()
    {
        if (game.FindAll("RoomArrow").Select(arrow => arrow.Parent).OfType<Node>().FirstOrDefault() is { } pointed)
            questRoom = pointed;
        if (questRoom is not { IsDestroyed: false, IsActive: true } room)
            return null;
        // A quest for benches points at the room; its bench for sale is what it wants, once asked for its price.
        if (room.Descendants().FirstOrDefault(node => node.Name == "BuySlot" && node.IsActive) is { } bench)
            return bench;
        float level = room.WorldRect.Center.Y;
        return game.FindAll("LevelUp").Where(rise => rise.IsActive)
            .MinBy(rise => Math.Abs(rise.WorldRect.Center.Y - level));
    }

    /// <summary>Whether it is worth asking again what lies behind a control, which the player does now and then.</summary>
    private bool Due(string what, double every = SeatLookSeconds)
    {
        if (lastAsked.TryGetValue(what, out double asked) && playedSeconds - asked < every)
            return false;
        lastAsked[what] = playedSeconds;
        return true;
    }

    /// <summary>
    /// A stand worth a look. Officers are spread one to a room before any room gets a second: a red dot on an
    /// open stand says a free officer fits, and a room with nobody comes first. When a room with nobody has no free
    /// officer of its kind, one is taken off a room of that kind that has two.
    /// </summary>
    private Node? StandToLook()
    {
        var rooms = game.FindAll("Seat/Jailer/Stand").Where(LooksAffordable).GroupBy(RoomOf)
            .Where(room => room.Key is not null).Select(room => (Room: room.Key!, Stands: room.ToList())).ToList();
        var open = rooms.OrderBy(room => room.Stands.Any(Holds) ? 1 : 0).SelectMany(room => room.Stands.Where(stand => !Holds(stand))).ToList();
        if (open.FirstOrDefault(stand => Marked(stand) && Due(stand.Path, MarkedStandSeconds)) is { } dotted)
            return dotted;
        var waiting = rooms.Where(room => !room.Stands.Any(Holds) && !room.Stands.Any(Marked)).Select(room => room.Room).ToList();
        wantedKind = waiting.Select(KindOf).Cast<char?>().FirstOrDefault();
        foreach (var bare in waiting)
        {
            if (rooms.FirstOrDefault(room => KindOf(room.Room) == KindOf(bare) && room.Stands.Count(Holds) >= 2) is { Room: { } crowded } from
                && Due($"{crowded.Name} to {bare.Name}", ReseatSeconds))
            {
                unseatingSince = playedSeconds;
                return from.Stands.Last(Holds);
            }
        }
        // Now and then every stand, taken or not: a stronger officer may be free for a full room.
        return open.Concat(rooms.SelectMany(room => room.Stands.Where(Holds))).FirstOrDefault(stand => Due(stand.Path));
    }

    // The chests for one kind of officer, by the names they show: manager, mental and physical, kinds 1 to 3.
    private static readonly string[] KindChests = ["str_chest_name_manager", "str_chest_name_mental", "str_chest_name_physica"];

    private static char? ChestKind(Node key)
    {
        var chest = key.Parent;
        while (chest is not null && !chest.Name.StartsWith("Chest", StringComparison.Ordinal))
            chest = chest.Parent;
        var names = chest?.Descendants().Select(node => node.Get<Label>()?.Text).OfType<string>().ToList() ?? [];
        int kind = Array.FindIndex(KindChests, name => names.Contains(Tables.Text(name)));
        return kind < 0 ? null : (char)('1' + kind);
    }

    private static bool Holds(Node stand) => stand.Descendants().Any(node => node.Name == "Officer" && node.IsActive);

    private static Node? RoomOf(Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            // The season's wheel stands within the bus's room, and takes its own officers.
            if (up.Name == "Roulette" || (up.Name.Length == 5 && up.Name.All(char.IsAsciiDigit)))
                return up;
        }
        return null;
    }

    // A room's look tells which kind of officer it takes; its name carries the same: 3TCnn, C the kind.
    private static char KindOf(Node room) => room.Name.Length == 5 ? room.Name[2] : '9';

    /// <summary>Takes the officer off the room's last taken seat, to be seated where nobody works.</summary>
    private bool? Unseat(PopupEquipCard popup)
    {
        if (FreshControl(popup, "UnEquip") is { } remove)
        {
            assigned = popup;
            return TryTap(remove);
        }
        if (assigned == popup && FreshControl(popup, "Apply") is { } apply)
        {
            (assigned, unseatingSince) = (null, double.NegativeInfinity);
            return TryTap(apply);
        }
        if (popup.Node.Descendants().LastOrDefault(node => node.Name.StartsWith("Seated", StringComparison.Ordinal) && node.IsActive
                && Driver.SpotOn(node) is not null && Fresh(node)) is { } seated)
        {
            Trace(() => $"take off {seated.Path}");
            return TryTap(seated);
        }
        unseatingSince = double.NegativeInfinity;
        return null;
    }

    /// <summary>
    /// The strongest officer of the right kind who is on duty nowhere goes to an empty seat, rather than one fetched from
    /// another room; in a full room, to the seat of a weaker one. The player picks the card, assigns it and applies. Null
    /// when there is none to pick.
    /// </summary>
    private bool? SeatFreeOfficer(PopupEquipCard popup)
    {
        if (FreshControl(popup, "Equip") is { } assign)
        {
            assigned = popup;
            return TryTap(assign);
        }
        if (swapping == popup && FreshControl(popup, "UnEquip") is { } remove)
        {
            swapping = null;
            return TryTap(remove);
        }
        if (assigned == popup && FreshControl(popup, "Apply") is { } apply)
        {
            assigned = null;
            Tried(apply);
            return Press(apply);
        }
        // The strongest free officer; the row may run on beyond the edge of the screen.
        var free = game.FindAll("OwnedRow").SelectMany(row => row.Descendants()).Where(node => node.Name == "EquipCard" && node.IsActive)
            .Where(tile => !tile.Descendants().Any(mark => mark.IsActive && mark.Name is "OnDuty" or "WrongType" or "Buy") && Fresh(tile))
            .MaxBy(LevelOn);
        if (free is null)
            return null;
        // A full room gives its weakest seat to a stronger officer who is free.
        var seats = popup.Node.Descendants().Where(node => node.Name is "Seat1" or "Seat2" or "Seat3").ToList();
        var seated = seats.SelectMany(seat => seat.Children.Where(child => child.IsActive && child.Name.StartsWith("Seated", StringComparison.Ordinal))).ToList();
        // A seat that is neither taken nor still locked.
        bool hasEmptySeat = seats.Any(seat => !seat.Children.Any(child => child.IsActive && (child.Name.StartsWith("Seated", StringComparison.Ordinal) || child.Name == "Dim")));
        if (!hasEmptySeat)
        {
            if (seated.MinBy(LevelOn) is not { } weakest || LevelOn(weakest) >= LevelOn(free) || !Fresh(weakest))
                return null;
            swapping = popup;
            Trace(() => $"swap {weakest.Path} for {free.Path}");
            return TryTap(weakest);
        }
        Trace(() => $"pick {free.Path}");
        return TryTap(free);
    }

    private Node? FreshControl(UIBase popup, string name) =>
        TappableIn(popup.Node).FirstOrDefault(control => control.Name == name && Fresh(control));

    // Counted, so that a control that does nothing is not tapped for ever.
    private bool TryTap(Node control)
    {
        Tried(control);
        return Tap(control);
    }

    /// <summary>The level a card shows beside its "Lv." badge.</summary>
    private static int LevelOn(Node card)
    {
        var texts = card.Descendants().Where(node => node.IsActive).Select(node => node.Get<Label>()?.Text).OfType<string>().ToList();
        int at = texts.IndexOf("Lv.");
        return at >= 0 && at + 1 < texts.Count && int.TryParse(texts[at + 1], out int level) ? level : 0;
    }

    /// <summary>The money shown at the top of the screen, as a power of ten.</summary>
    private double Money() => Purse("HUD/Money/Text");

    private double Hotdogs() => Purse("HUD/Hotdogs/Text");

    private double Purse(string counter) =>
        game.FindAll(counter).Select(node => node.Get<Label>()?.Text).OfType<string>().Select(ReadMoney)
            .FirstOrDefault(value => value is not null) ?? double.NegativeInfinity;

    private static bool Marked(Node control) =>
        control.Descendants().Any(node => node.IsActive && Marks.Contains(node.Name));

    private static bool LooksAffordable(Node button) => button.IsActive && button.Get<Control>() is { Interactable: true };

    // The price is the figure on the button that is not a gain, such as the "+1" of a rise.
    private static double? PriceOf(Node button) =>
        button.Descendants().Where(node => node.IsActive).Select(node => node.Get<Label>()?.Text).OfType<string>()
            .Where(text => !text.StartsWith('+')).Select(ReadMoney).FirstOrDefault(value => value is not null);

    private Node? Ready(string name) => game.FindAll(name).FirstOrDefault(node => LooksAffordable(node) && Driver.SpotOn(node) is not null);

    private IEnumerable<Node> TappableIn(Node root) =>
        root.Descendants().Prepend(root).Where(node => node.Get<Control>() is { Interactable: true } && Driver.SpotOn(node) is not null);

    private static IEnumerable<Node> Children(Node node) => node.Children.Where(child => child.IsActive);

    /// <summary>Taps a control the player wants, and counts it as getting somewhere.</summary>
    private bool Press(Node control)
    {
        Trace(() => $"tap {control.Path} {(control.Name is "ShortCut" or "LevelUp" ? string.Join(" | ", (control.Name == "LevelUp" ? control : control.Parent!.Parent!).Descendants().Where(n => n.IsActive).Select(n => n.Get<Label>()?.Text).OfType<string>()) : "")} {(control.Name == "LevelUp" ? questRoom?.Name : "")}");
        if (!Tap(control))
            return false;
        Progress();
        return true;
    }

    private bool Tap(Node control)
    {
        Trace(() => $"touch {control.Path}");
        if (Driver.SpotOn(control) is { } spot)
        {
            game.TapAt(spot);
            return true;
        }
        try
        {
            game.Tap(control);
            return true;
        }
        catch (PlaytestException)
        {
            return false;
        }
    }

    /// <summary>A figure as the game writes money, such as 999, 1.2a or 3.4Ab, as its power of ten.</summary>
    public static double? ReadMoney(string text)
    {
        text = RichText.Plain(text).Trim();
        int end = 0;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.'))
            end++;
        if (end == 0 || !double.TryParse(text[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double figure) || figure <= 0)
            return null;
        string suffix = text[end..];
        int? thousands = suffix switch
        {
            "" => 0,
            [var one] when char.IsAsciiLetterLower(one) => one - 'a' + 1,
            [var first, var second] when char.IsAsciiLetter(first) && char.IsAsciiLetterLower(second) =>
                26 + 1 + (char.IsAsciiLetterUpper(first) ? 676 : 0) + (char.ToLowerInvariant(first) - 'a') * 26 + (second - 'a'),
            [var first, var second] when char.IsAsciiLetterUpper(first) && char.IsAsciiLetterUpper(second) =>
                26 + 1 + 2 * 676 + (first - 'A') * 26 + (second - 'A'),
            _ => null,
        };
        if (suffix.StartsWith('e') && int.TryParse(suffix[1..], out int exponent))
            return Math.Log10(figure) + exponent;
        return thousands is { } k ? Math.Log10(figure) + 3 * k : null;
    }

    private static readonly bool Tracing = Environment.GetEnvironmentVariable("PLAYER_TRACE") is not null;

    // A line is made only when it is printed: some describe the whole screen.
    private void Trace(Func<string> line)
    {
        if (Tracing)
            Console.Error.WriteLine($"{playedSeconds / 60,7:0.00} {line()}");
    }
}
