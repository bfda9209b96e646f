/*
 * Turns the authored JSON into one BugsContent, or stops with the faults found along the way. Load
 * drives a single-use loader through its steps; the steps report into one shared problem list and
 * carry on, so one run can show faults from several files. Cards and species are kept by
 * identifier as they are read, and later steps resolve names against these tables, which is why
 * the order of calls matters. An entry without an object stands for a faulty definition whose
 * identifier is taken, so names pointing to it are not reported as unknown. The problem list is
 * tested once, after the roster and before the result is built.
 */
using Thimblecup.Capture;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.Content;

/// <summary>Reads the bug and card content files in dependency order (tuning, cards, pools, species, roster) and checks each.</summary>
internal sealed class BugsContentLoader
{
    private const int MIN_CARDS = 2;
    private const int MAX_CARDS = 4;
    private const string WHOLE_FILE = "(file)";

    private readonly ContentResources _content;
    /// <summary>
    /// Shared with the card reader and the figure check, so their faults also count when
    /// ReadSpecies compares the number of lines before and after.
    /// </summary>
    private readonly ContentProblems _problems = new();
    private readonly CardContentReader _cardReader;
    private readonly FigureRecipeCheck _figureCheck;
    /// <summary>
    /// A null Card marks an identifier claimed by a faulty card. File is the place of the first
    /// use, named when a later card repeats the identifier.
    /// </summary>
    private readonly Dictionary<string, (CardDataObject? Card, string File)> _cards = new(StringComparer.Ordinal);
    /// <summary>
    /// Readable cards in file and record order, kept apart because a dictionary promises no order.
    /// </summary>
    private readonly List<CardDataObject> _cardOrder = new();
    /// <summary>
    /// Filled by LoadSpecies and read by LoadRoster; a null Species means the file had faults, and
    /// File lets a later message point at it.
    /// </summary>
    private readonly Dictionary<string, (BugDataObject? Species, string File)> _species = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a default name to the first file using it. Case is ignored, so "Red Bee" and "red bee"
    /// clash, while identifiers differing in case are distinct.
    /// </summary>
    private readonly Dictionary<string, string> _speciesNames = new(StringComparer.OrdinalIgnoreCase);

    private BugsContentLoader(ContentResources content)
    {
        _content = content;
        _cardReader = new CardContentReader(_problems);
        _figureCheck = new FigureRecipeCheck(_problems);
    }

    public static BugsContent Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var loader = new BugsContentLoader(content);
        var tuning = loader.LoadTuning();
        loader.LoadCards();
        var pools = loader.LoadPools();
        loader.LoadSpecies();
        var destinations = loader.LoadRoster(out var ordered);
        // Has to come before the constructor call: pools can be null and the lists can have gaps
        // at this point, but those cases go with a reported fault and end here.
        loader._problems.ThrowIfAny(content.RootDir);
        return new BugsContent(ordered, loader._cardOrder, destinations, pools!, tuning);
    }

    /// <summary>
    /// On failure the fault is already reported and record is a fresh default instance, not null,
    /// so LoadTuning can return it and let the load go on to the next files.
    /// </summary>
    private bool TryRead<T>(string file, out T record)
        where T : class, new()
    {
        record = new T();
        if (!_content.Exists(file))
        {
            _problems.Add(file, WHOLE_FILE, "-", "the file is missing");
            return false;
        }

        if (!JsonRecord.TryDeserialize<T>(_content.ReadText(file), out var read, out var error))
        {
            _problems.Add(file, WHOLE_FILE, "-", $"cannot be read: {error}");
            return false;
        }

        // Runs before the record is handed out, because callers read its texts and lists without
        // null tests of their own. List elements are still tested where they are used.
        if (ContentNulls.Report(read, file, WHOLE_FILE, _problems))
        {
            return false;
        }

        record = read;
        return true;
    }

    /// <summary>
    /// Returns the record even when it has faults, since Load throws before such values reach a
    /// BugsContent.
    /// </summary>
    private BugsTuningRecord LoadTuning()
    {
        const string FILE = BugsContent.TUNING_FILE;
        const string RECORD = "bug tuning";
        if (!TryRead<BugsTuningRecord>(FILE, out var tuning))
        {
            return tuning;
        }

        if (tuning.IVMax < 1)
        {
            _problems.Add(FILE, RECORD, nameof(tuning.IVMax), $"must be 1 or more (found {tuning.IVMax})");
        }

        // The index is the badge level, so entry 0 is the cap without a badge. The early return
        // protects the code below, where Max would throw on an empty list.
        if (tuning.LevelMaxs.Count == 0 || tuning.LevelMaxs[0] < 1)
        {
            _problems.Add(FILE, RECORD, nameof(tuning.LevelMaxs), "needs a level cap of 1 or more for every badge level from 0");
            return tuning;
        }

        // Equal neighbours pass: caps 5, 5, 8 are fine, while 5, 4 reports LevelMaxs[1].
        for (var i = 1; i < tuning.LevelMaxs.Count; i++)
        {
            if (tuning.LevelMaxs[i] < tuning.LevelMaxs[i - 1])
            {
                _problems.Add(FILE, RECORD, $"LevelMaxs[{i}]", "a higher badge must not lower the level cap");
            }
        }

        // Costs are read up to the level below the highest cap, prices up to the cap itself.
        var top = tuning.LevelMaxs.Max();
        // With caps 5 and 10, top is 10, so at least 9 costs and 10 prices are needed. Longer
        // lists pass, but their extra entries must meet the minimum too. Max is used rather than
        // the last entry because a falling cap is reported above without stopping the method.
        if (tuning.LevelUpBaseCosts.Count < top - 1 || tuning.LevelUpBaseCosts.Any(c => c < 1))
        {
            _problems.Add(FILE, RECORD, nameof(tuning.LevelUpBaseCosts), $"needs {top - 1} costs of 1 or more, one per level below the cap of {top}");
        }

        // Zero is allowed here, unlike for costs: a bug may sell for nothing, but a level may not
        // be free.
        if (tuning.SellBasePrices.Count < top || tuning.SellBasePrices.Any(c => c < 0))
        {
            _problems.Add(FILE, RECORD, nameof(tuning.SellBasePrices), $"needs {top} prices of 0 or more, one per level up to {top}");
        }

        // Requires 1 <= UncommonMult <= RareMult; a breach of either half is reported under
        // RareMult.
        if (tuning.UncommonMult < 1 || tuning.RareMult < tuning.UncommonMult)
        {
            _problems.Add(FILE, RECORD, nameof(tuning.RareMult), "multipliers must be 1 or more, rare at least uncommon");
        }

        return tuning;
    }

    private void LoadCards()
    {
        foreach (var file in _content.List(BugsContent.CARDS_FOLDER, "*.json"))
        {
            // The pools file lies in the same folder but has another shape, and LoadPools reads it
            // later. The comparison relies on List giving paths in the same form as the constant.
            if (file == BugsContent.CARD_POOLS_FILE || !TryRead<CardListRecord>(file, out var list))
            {
                continue;
            }

            for (var i = 0; i < list.Cards.Count; i++)
            {
                var record = list.Cards[i];
                if (record is null)
                {
                    _problems.Add(file, $"Cards[{i}]", "-", "is empty");
                    continue;
                }

                var name = record.CardID.Length > 0 ? $"card \"{record.CardID}\"" : $"Cards[{i}]";
                // The first card keeps the identifier. The repeat is skipped before it is read, so
                // faults in its other fields do not show until its identifier is changed.
                if (_cards.TryGetValue(record.CardID, out var earlier) && record.CardID.Length > 0)
                {
                    _problems.Add(file, name, nameof(record.CardID), $"is also used in {earlier.File}");
                    continue;
                }

                var card = _cardReader.Read(record, file, name);
                if (record.CardID.Length > 0)
                {
                    // A faulty card still claims its identifier, so species naming it are not reported twice.
                    _cards[record.CardID] = (card, file);
                }

                if (card != null)
                {
                    _cardOrder.Add(card);
                }
            }
        }
    }

    /// <summary>
    /// Null when the file cannot be read or one of the three single cards has no object. Unresolved
    /// pool entries are merely left out, as their fault already stops the load.
    /// </summary>
    private CardPools? LoadPools()
    {
        const string FILE = BugsContent.CARD_POOLS_FILE;
        const string RECORD = "card pools";
        if (!TryRead<CardPoolsRecord>(FILE, out var pools))
        {
            return null;
        }

        if (pools.RandomCards.Count == 0)
        {
            _problems.Add(FILE, RECORD, nameof(pools.RandomCards), "the random card pool must not be empty");
        }

        var randomCards = new List<CardDataObject>();
        for (var i = 0; i < pools.RandomCards.Count; i++)
        {
            // Repeats are not refused, so a card listed twice takes two places in the pool.
            if (FindCard(pools.RandomCards[i], FILE, RECORD, $"RandomCards[{i}]") is { } card)
            {
                randomCards.Add(card);
            }
        }

        if (pools.RandomModifiers.Count == 0)
        {
            _problems.Add(FILE, RECORD, nameof(pools.RandomModifiers), "the random modifier pool must not be empty");
        }

        var randomModifiers = new List<FightModifierData>();
        for (var i = 0; i < pools.RandomModifiers.Count; i++)
        {
            if (_cardReader.ReadModifier(pools.RandomModifiers[i], FILE, RECORD, $"RandomModifiers[{i}]", isRandomPool: true) is { } modifier)
            {
                randomModifiers.Add(modifier);
            }
        }

        // The three lookups run before the null test, so several missing cards are reported in one
        // go.
        var windBig = FindCard(pools.CardWindBig, FILE, RECORD, nameof(pools.CardWindBig));
        var windSmall = FindCard(pools.CardWindSmall, FILE, RECORD, nameof(pools.CardWindSmall));
        var knockbackBig = FindCard(pools.CardKnockbackBig, FILE, RECORD, nameof(pools.CardKnockbackBig));
        return windBig == null || windSmall == null || knockbackBig == null
            ? null
            : new CardPools(randomCards, randomModifiers, windBig, windSmall, knockbackBig);
    }

    /// <summary>
    /// Null has two meanings: the identifier is unknown, which is reported here, or it belongs to a
    /// faulty card, which stays silent because the fault was noted when the card was read. A null
    /// identifier is looked up as empty text, since the dictionary throws on a null key; LoadCards
    /// does not register empty identifiers, so both end as "names no card".
    /// </summary>
    private CardDataObject? FindCard(string cardID, string file, string record, string field)
    {
        if (_cards.TryGetValue(cardID ?? "", out var entry))
        {
            return entry.Card;
        }

        _problems.Add(file, record, field, cardID is null or "" ? "names no card" : $"no card has the identifier \"{cardID}\"");
        return null;
    }

    private void LoadSpecies()
    {
        // Copied to a list because it is counted first and then walked.
        var files = _content.List(BugsContent.SPECIES_FOLDER, "*.json").ToList();
        if (files.Count == 0)
        {
            _problems.Add(BugsContent.SPECIES_FOLDER, WHOLE_FILE, "-", "holds no species");
        }

        foreach (var file in files)
        {
            if (!TryRead<SpeciesRecord>(file, out var record))
            {
                continue;
            }

            var id = record.BugSpeciesID;
            var name = id.Length > 0 ? $"species \"{id}\"" : "species";
            // A malformed identifier does not end the reading, so the other faults of the file are
            // found as well. A repeated one does, and the first file keeps the entry.
            if (id.Length == 0 || id.Any(char.IsWhiteSpace))
            {
                _problems.Add(file, name, nameof(record.BugSpeciesID), "must be a non-empty identifier without spaces");
            }
            else if (_species.TryGetValue(id, out var earlier))
            {
                _problems.Add(file, name, nameof(record.BugSpeciesID), $"is also used in {earlier.File}");
                continue;
            }

            var species = ReadSpecies(record, file, name);
            // An identifier with spaces is still registered, so a roster naming it does not add an
            // "unknown species" fault on top.
            if (id.Length > 0)
            {
                _species[id] = (species, file);
            }
        }
    }

    private BugDataObject? ReadSpecies(SpeciesRecord record, string file, string name)
    {
        // Snapshot for the test near the end: a higher count by then means this species has a
        // fault, whichever helper reported it.
        var before = _problems.Lines.Count;
        RequireText(record.DefaultName, file, name, nameof(record.DefaultName));
        RequireText(record.ScientificName, file, name, nameof(record.ScientificName));
        RequireText(record.Description, file, name, nameof(record.Description));
        // TryAdd leaves the first entry in place, so the lookup in the message gives the earlier
        // file. An empty name was reported above and is not compared.
        if (record.DefaultName.Length > 0 && !_speciesNames.TryAdd(record.DefaultName, file))
        {
            _problems.Add(file, name, nameof(record.DefaultName), $"\"{record.DefaultName}\" is also the name in {_speciesNames[record.DefaultName]}");
        }

        // The results are ignored on purpose: the parser gets the problem list, and the checks
        // below continue with whatever value comes out.
        ContentEnums.TryParse<EBugType>(record.BugType, _problems, file, name, nameof(record.BugType), out var type);
        ContentEnums.TryParse<EBugRarity>(record.Rarity, _problems, file, name, nameof(record.Rarity), out var rarity);
        ContentEnums.TryParse<ETerrariumSpotType>(record.TerrariumSpotType, _problems, file, name, nameof(record.TerrariumSpotType), out var spot);
        // The length test keeps an empty text from being reported here; this message is for a text
        // that names a place but yields None.
        if (spot == ETerrariumSpotType.None && record.TerrariumSpotType.Length > 0)
        {
            _problems.Add(file, name, nameof(record.TerrariumSpotType), "every species needs a place in the terrarium");
        }

        if (record.DayLocked < 1)
        {
            _problems.Add(file, name, nameof(record.DayLocked), $"days start at 1 (found {record.DayLocked})");
        }

        // Written as a negated comparison so that NaN, for which each comparison is false, is
        // reported too. The next check works the same way and accepts equal sizes, such as 3 to 3.
        if (!(record.SizeMin > 0f))
        {
            _problems.Add(file, name, nameof(record.SizeMin), $"must be above 0 cm (found {record.SizeMin})");
        }

        if (!(record.SizeMin <= record.SizeMax))
        {
            _problems.Add(file, name, nameof(record.SizeMax), $"must not be below SizeMin (found {record.SizeMin} to {record.SizeMax})");
        }

        var stats = record.BaseStats;
        if (stats.Strength < 1 || stats.Defense < 1 || stats.Energy < 1)
        {
            _problems.Add(file, name, nameof(record.BaseStats), $"every stat must be 1 or more (found {stats})");
        }

        var cards = ReadSpeciesCards(record, file, name);
        CheckCatchData(record.CatchData, file, name);
        _figureCheck.Check(record.FigureRecipe, type, file, name);
        // Has to follow the card, catch and figure checks, which report into the same list. A
        // species naming a faulty card adds no line itself and is built with fewer cards, but the
        // card's own fault still stops the load.
        if (_problems.Lines.Count > before)
        {
            return null;
        }

        // CatchData cannot be null at this point, because CheckCatchData reports a null and the
        // return above is taken.
        return new BugDataObject(
            record.BugSpeciesID,
            record.DefaultName,
            record.ScientificName,
            record.Description,
            type,
            rarity,
            record.CatchData!,
            record.DayLocked,
            record.SizeMin,
            record.SizeMax,
            record.BaseStats,
            cards,
            spot,
            record.IsTerrariumFighter,
            record.FigureRecipe);
    }

    private List<CardDataObject> ReadSpeciesCards(SpeciesRecord record, string file, string name)
    {
        // Counts the listed entries, including repeated and unknown ones, not the cards that were
        // resolved.
        if (record.Cards.Count is < MIN_CARDS or > MAX_CARDS)
        {
            _problems.Add(file, name, nameof(record.Cards), $"a species carries {MIN_CARDS} to {MAX_CARDS} cards (found {record.Cards.Count})");
        }

        var cards = new List<CardDataObject>();
        for (var i = 0; i < record.Cards.Count; i++)
        {
            var field = $"Cards[{i}]";
            // IndexOf gives the first position of the text. In a, b, a the entry at index 2 is
            // found at 0, which is below 2, so it is a repeat and is not looked up again.
            if (record.Cards.IndexOf(record.Cards[i]) < i)
            {
                _problems.Add(file, name, field, $"\"{record.Cards[i]}\" is listed twice");
            }
            else if (FindCard(record.Cards[i], file, name, field) is { } card)
            {
                cards.Add(card);
            }
        }

        return cards;
    }

    private void CheckCatchData(CatchData? catchData, string file, string name)
    {
        const string FIELD = nameof(SpeciesRecord.CatchData);
        if (catchData is null || catchData.Distances.Count == 0)
        {
            _problems.Add(file, name, FIELD + ".Distances", "a catch needs at least one step");
            return;
        }

        // Starts below the smallest allowed position, so a first step at 0 passes the order test.
        // Positions must rise strictly, a larger number being closer: 0, 1, 2 passes and 0, 1, 1
        // reports index 2.
        var previous = -1;
        for (var i = 0; i < catchData.Distances.Count; i++)
        {
            var step = catchData.Distances[i];
            var field = $"{FIELD}.Distances[{i}]";
            if (step is null)
            {
                _problems.Add(file, name, field, "is empty");
                continue;
            }

            if (step.DistancePosition is < 0 or > CatchData.MAX_DISTANCE_POSITION)
            {
                _problems.Add(file, name, field + ".DistancePosition", $"must be 0 to {CatchData.MAX_DISTANCE_POSITION} (found {step.DistancePosition})");
            }
            else if (step.DistancePosition <= previous)
            {
                _problems.Add(file, name, field + ".DistancePosition", "each step must be closer than the one before");
            }

            // Taken over even from a step just reported, so one slip gives one message: of the
            // positions 3, 1, 2, index 1 is reported, and 2 is then compared with 1.
            previous = step.DistancePosition;
            var isLast = i == catchData.Distances.Count - 1;
            var zones = step.Zones;
            // The pattern does not match null zones, so a step holding nothing else counts as
            // having no catch zone; the nulls are reported again by index below.
            if (!zones.Any(z => z is { IsCatch: true }))
            {
                _problems.Add(file, name, field + ".Zones", "every step needs a catch zone");
            }

            // A zone with IsCatch false leads to the next step. A catch with a single step is
            // first and last at once, so it may hold catch zones only.
            if (isLast && zones.Any(z => z is { IsCatch: false }))
            {
                // An approach zone on the last step would walk to a step that does not exist.
                _problems.Add(file, name, field + ".Zones", "the last step must not have approach zones");
            }
            else if (!isLast && !zones.Any(z => z is { IsCatch: false }))
            {
                _problems.Add(file, name, field + ".Zones", "a step before the last needs an approach zone, or the next step is never reached");
            }

            for (var z = 0; z < zones.Count; z++)
            {
                var zone = zones[z];
                if (zone is null)
                {
                    _problems.Add(file, name, $"{field}.Zones[{z}]", "is empty");
                    continue;
                }

                // Both ends of the bar are allowed, and the negated form reports NaN here and in
                // the size check below.
                if (!(zone.Position >= -1f && zone.Position <= 1f))
                {
                    _problems.Add(file, name, $"{field}.Zones[{z}].Position", $"must be on the bar, −1 to 1 (found {zone.Position})");
                }

                if (!(zone.DefaultSize > 0f && zone.DefaultSize <= 1f))
                {
                    _problems.Add(file, name, $"{field}.Zones[{z}].DefaultSize", $"must be above 0 and at most 1 (found {zone.DefaultSize})");
                }
            }
        }
    }

    /// <summary>
    /// Returns each destination's species in listed order and, in ordered, each species once by
    /// first appearance. With an unreadable roster both stay empty, and the checks for missing
    /// destinations and homeless species are skipped, as they would fire for everything.
    /// </summary>
    private Dictionary<string, BugDataObject[]> LoadRoster(out List<BugDataObject> ordered)
    {
        const string FILE = BugsContent.ROSTER_FILE;
        ordered = new List<BugDataObject>();
        var destinations = new Dictionary<string, BugDataObject[]>(StringComparer.Ordinal);
        if (!TryRead<RosterRecord>(FILE, out var roster))
        {
            return destinations;
        }

        // Identifiers seen at some destination, faulty species included. It keeps ordered free of
        // repeats and feeds the last check of this method.
        var placed = new HashSet<string>(StringComparer.Ordinal);
        for (var d = 0; d < roster.Destinations.Count; d++)
        {
            var entry = roster.Destinations[d];
            var record = entry is null || entry.Destination.Length == 0 ? $"Destinations[{d}]" : $"destination \"{entry.Destination}\"";
            // The comparison is exact, so "farm" is refused where "Farm" is meant.
            if (entry is null || !BugsContent.DestinationNames.Contains(entry.Destination))
            {
                _problems.Add(FILE, record, "Destination", $"must be one of {string.Join(", ", BugsContent.DestinationNames)}");
                continue;
            }

            if (destinations.ContainsKey(entry.Destination))
            {
                _problems.Add(FILE, record, "Destination", "is listed twice");
                continue;
            }

            var species = new List<BugDataObject>();
            for (var i = 0; i < entry.Species.Count; i++)
            {
                var id = entry.Species[i] ?? "";
                // A null entry becomes empty text, which LoadSpecies does not register, so it is
                // reported as unknown.
                if (!_species.TryGetValue(id, out var found))
                {
                    _problems.Add(FILE, record, $"Species[{i}]", $"no species has the identifier \"{id}\"");
                }
                else if (entry.Species.IndexOf(id) < i)
                {
                    _problems.Add(FILE, record, $"Species[{i}]", $"\"{id}\" is listed twice");
                }
                else if (found.Species is { } ok)
                {
                    species.Add(ok);
                    // A species may live at several destinations: with Farm listing a, b and Lake
                    // listing b, c, both keep their two species, while ordered becomes a, b, c.
                    if (placed.Add(id))
                    {
                        ordered.Add(ok);
                    }
                }
                else
                {
                    // The species file is faulty and already reported; it still counts as placed.
                    placed.Add(id);
                }
            }

            // The capture draws each rarity from the species unlocked on the current day, so all three must be there from day 1.
            foreach (var rarity in Enum.GetValues<EBugRarity>())
            {
                // A faulty species is not in this list, so its rarity can be reported as lacking
                // here alongside its own fault.
                if (!species.Any(s => s.Rarity == rarity && s.DayLocked <= 1))
                {
                    _problems.Add(FILE, record, "Species", $"offers no {rarity} species on day 1");
                }
            }

            // Stored even after faults in its species, so the check below does not also call the
            // destination missing.
            destinations[entry.Destination] = [.. species];
        }

        foreach (var name in BugsContent.DestinationNames.Where(n => !destinations.ContainsKey(n)))
        {
            _problems.Add(FILE, $"destination \"{name}\"", "Destination", "is not in the roster");
        }

        // A species without a destination would be absent from the finished species list, which is
        // built from the roster. The fault is filed under the species' own file, not the roster.
        foreach (var (id, entry) in _species.Where(s => !placed.Contains(s.Key)))
        {
            _problems.Add(entry.File, $"species \"{id}\"", "-", $"lives at no destination of {FILE}");
        }

        return destinations;
    }

    private void RequireText(string text, string file, string record, string field)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            _problems.Add(file, record, field, "must not be empty");
        }
    }
}
