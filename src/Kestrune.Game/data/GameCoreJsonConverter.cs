/*
 * Streams a GameCore straight to the JSON writer and rebuilds one from JSON. Reading first parses
 * the whole object into a document, then ReadGame copies it member by member into a fresh state,
 * so the order of the members matters only to the writer. The letter grid is built last, because
 * its check needs the stored width and height. Member names are literals repeated in Write and in
 * the reading switches, so a rename has to be made on both sides and loses that member from
 * existing saves. Damage found on the way reaches the caller of Read as a JsonException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Extensions;
using Kestrune.Scroll.Core;

namespace Kestrune;

/// <summary>
/// The saved form of a game: one object with the state's members in a fixed order. Reading starts from
/// the parameterless state, so a member missing from an older save keeps its empty value; a grid whose
/// size disagrees with the stored width and height, or lies outside the board limits, is refused as damaged
/// before it is made. Whether the rest is consistent is <see cref="SavedGameCheck"/>'s question.
/// </summary>
internal sealed class GameCoreJsonConverter : JsonConverter<GameCore>
{
    /// <summary>
    /// Called directly for both directions and both point sets, so hintDatas and tipsDatas share
    /// one form whatever converters the options hold.
    /// </summary>
    private static readonly HashSetVector2IntConverter PointSets = new();

    /// <summary>
    /// wordDatas, letterDatas and wordShowDatas are walked without a null check and must be set;
    /// lockIndexs, progress and the string sets may be null and are then written as null.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, GameCore value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Stored as the enum's number, so renumbering the members of GameMode would change the
        // meaning of existing saves.
        writer.WriteNumber("gameMode", (int)value.gameMode);
        writer.WriteNumber("gameLevel", value.gameLevel);
        writer.WriteNumber("dataWidth", value.dataWidth);
        writer.WriteNumber("dataHeight", value.dataHeight);

        writer.WriteStartArray("wordDatas");
        foreach (var word in value.wordDatas)
        {
            writer.WriteStartObject();
            writer.WriteString("content", word.content);
            writer.WriteNumber("index", word.index);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();

        writer.WriteStartArray("letterDatas");
        // The first array index is the row and becomes the outer JSON array: a grid 2 high and 3
        // wide gives two arrays of three cells. The bounds come from the array itself, not from
        // dataHeight and dataWidth, so the two must agree or the reader refuses the save.
        for (var row = 0; row < value.letterDatas.GetLength(0); row++)
        {
            writer.WriteStartArray();
            for (var column = 0; column < value.letterDatas.GetLength(1); column++)
            {
                var cell = value.letterDatas[row, column];
                writer.WriteStartObject();
                writer.WriteString("content", cell.content);
                writer.WriteNumber("index", cell.index);
                writer.WriteNumber("position", cell.position);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        writer.WriteEndArray();

        writer.WriteNumber("hintIndex", value.hintIndex);
        writer.WritePropertyName("hintDatas");
        PointSets.Write(writer, value.hintDatas, options);
        writer.WritePropertyName("tipsDatas");
        PointSets.Write(writer, value.tipsDatas, options);

        writer.WriteStartObject("wordShowDatas");
        foreach (var (index, shown) in value.wordShowDatas)
        {
            // JSON member names are text, so the integer key is written as one: index 12 with
            // value 3 becomes "12": 3. ReadGame parses the name back with the same invariant
            // culture.
            writer.WriteNumber(index.ToString(CultureInfo.InvariantCulture), shown);
        }

        writer.WriteEndObject();

        writer.WriteBoolean("isMagnifierActive", value.isMagnifierActive);
        writer.WriteBoolean("isWin", value.isWin);
        WriteStrings(writer, "removed", value.removed);
        writer.WriteNumber("extraRemovedCount", value.extraRemovedCount);
        writer.WriteString("gameClue", value.gameClue);
        writer.WriteNumber("targetWordCount", value.targetWordCount);

        // Null and an empty list are kept apart: the first is written as null, the second as an
        // empty array, and ReadGame restores each as it was.
        if (value.lockIndexs is null)
        {
            writer.WriteNull("lockIndexs");
        }
        else
        {
            writer.WriteStartArray("lockIndexs");
            foreach (var index in value.lockIndexs)
            {
                writer.WriteNumberValue(index);
            }

            writer.WriteEndArray();
        }

        if (value.progress is not { } progress)
        {
            writer.WriteNull("progress");
        }
        else
        {
            writer.WriteStartObject("progress");
            writer.WriteNumber("index", progress.index);
            writer.WriteNumber("loop", progress.loop);
            WriteFloat(writer, "offset", progress.offset);
            WriteFloat(writer, "timeProgress", progress.timeProgress);
            WriteFloat(writer, "scrollSpeed", progress.scrollSpeed);
            WriteFloat(writer, "speedTimeLeft", progress.speedTimeLeft);
            writer.WriteEndObject();
        }

        WriteStrings(writer, "bonusWords", value.bonusWords);
        WriteStrings(writer, "boughtMeanWords", value.boughtMeanWords);
        writer.WriteNumber("brilliancePoint", value.brilliancePoint);
        writer.WriteEndObject();
    }

    public override GameCore Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Consumes exactly one value and leaves the reader on its last token, as the serializer
        // requires of a converter. The elements are valid only until the document is disposed on
        // return, so ReadGame has to copy everything out; that is why its queries end in ToList,
        // ToDictionary or a set instead of staying lazy.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("a saved game is not a JSON object");
        }

        // The filter lists what the element accessors and parsers throw on bad content: a wrong
        // kind of value, a missing property, a number such as 3.5 where an integer is due, a key
        // too large for an int. A JsonException raised by the helpers is not listed and passes
        // through with its own message.
        try
        {
            return ReadGame(root);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException or IndexOutOfRangeException
                                       or OverflowException or ArgumentException)
        {
            throw new JsonException("a saved game is damaged: " + e.Message, e);
        }
    }

    private static GameCore ReadGame(JsonElement root)
    {
        // An older save without a hint word has none (-1), not word 0.
        var game = new GameCore { hintIndex = -1 };
        JsonElement? grid = null;
        // Unknown names fall through the switch and are ignored; when a name occurs twice, the
        // later value wins.
        foreach (var member in root.EnumerateObject())
        {
            var value = member.Value;
            switch (member.Name)
            {
                case "gameMode": game.gameMode = (GameMode)value.GetInt32(); break;
                case "gameLevel": game.gameLevel = value.GetInt32(); break;
                case "dataWidth": game.dataWidth = value.GetInt32(); break;
                case "dataHeight": game.dataHeight = value.GetInt32(); break;
                case "wordDatas":
                    // A null list reads as empty and a null content as "", but a word lacking
                    // either property makes GetProperty throw, which refuses the save.
                    game.wordDatas = value.ValueKind == JsonValueKind.Null
                        ? []
                        : value.EnumerateArray().Select(word => new WordData(word.GetProperty("content").GetString() ?? "", word.GetProperty("index").GetInt32())).ToList();
                    break;
                // Only remembered here, since dataWidth and dataHeight may still follow in the
                // object.
                case "letterDatas": grid = value; break;
                case "hintIndex": game.hintIndex = value.GetInt32(); break;
                case "hintDatas": game.hintDatas = ReadPoints(value); break;
                case "tipsDatas": game.tipsDatas = ReadPoints(value); break;
                case "wordShowDatas":
                    // Two names that parse to the same number, such as "1" and "01", make
                    // ToDictionary throw, so the save is refused.
                    game.wordShowDatas = value.ValueKind == JsonValueKind.Null
                        ? []
                        : value.EnumerateObject().ToDictionary(entry => int.Parse(entry.Name, CultureInfo.InvariantCulture), entry => entry.Value.GetInt32());
                    break;
                case "isMagnifierActive": game.isMagnifierActive = value.GetBoolean(); break;
                case "isWin": game.isWin = value.GetBoolean(); break;
                // A null becomes an empty set here, whereas bonusWords and boughtMeanWords below
                // keep null as a value of its own.
                case "removed": game.removed = ReadStrings(value) ?? []; break;
                case "extraRemovedCount": game.extraRemovedCount = value.GetInt32(); break;
                case "gameClue": game.gameClue = value.GetString() ?? ""; break;
                case "targetWordCount": game.targetWordCount = value.GetInt32(); break;
                case "lockIndexs":
                    game.lockIndexs = value.ValueKind == JsonValueKind.Null ? null : value.EnumerateArray().Select(index => index.GetInt32()).ToList();
                    break;
                case "progress": game.progress = value.ValueKind == JsonValueKind.Null ? null : ReadProgress(value); break;
                case "bonusWords": game.bonusWords = ReadStrings(value); break;
                case "boughtMeanWords": game.boughtMeanWords = ReadStrings(value); break;
                case "brilliancePoint": game.brilliancePoint = value.GetInt32(); break;
            }
        }

        // A letterDatas of null still counts as present and is refused in ReadGrid. Without the
        // member, only a 0 by 0 game is accepted, and it keeps the grid of the parameterless
        // state.
        if (grid is { } rows)
        {
            game.letterDatas = ReadGrid(rows, game.dataHeight, game.dataWidth);
        }
        else if (game.dataHeight != 0 || game.dataWidth != 0)
        {
            throw new JsonException("a saved game has a size but no letters");
        }

        return game;
    }

    private static LetterData[,] ReadGrid(JsonElement rows, int height, int width)
    {
        // Has to precede the allocation: the row count below vouches only for the height, while
        // the width is compared with real rows after the array exists, so a stored width of
        // 2000000000 would first be allocated. Note that the check takes width first, ReadGrid
        // height first.
        if (!SavedGameCheck.IsSizeAllowed(width, height))
        {
            throw new JsonException($"a saved game's board of {width}x{height} is outside the board limits");
        }

        if (rows.GetArrayLength() != height)
        {
            throw new JsonException($"a saved game holds {rows.GetArrayLength()} rows instead of {height}");
        }

        var grid = new LetterData[height, width];
        var row = 0;
        foreach (var line in rows.EnumerateArray())
        {
            // With a width of 3, a row of 4 cells would index past the grid and a row of 2 would
            // leave its last cell unfilled; the exact match rules out both.
            if (line.GetArrayLength() != width)
            {
                throw new JsonException($"row {row} of a saved game holds {line.GetArrayLength()} letters instead of {width}");
            }

            var column = 0;
            foreach (var cell in line.EnumerateArray())
            {
                grid[row, column++] = new LetterData(cell.GetProperty("content").GetString() ?? "",
                    cell.GetProperty("index").GetInt32(), cell.GetProperty("position").GetInt32());
            }

            row++;
        }

        return grid;
    }

    private static GameProgressData ReadProgress(JsonElement value)
    {
        // Members missing from the save keep the values a new GameProgressData starts with.
        var progress = new GameProgressData();
        foreach (var member in value.EnumerateObject())
        {
            switch (member.Name)
            {
                case "index": progress.index = member.Value.GetInt32(); break;
                case "loop": progress.loop = member.Value.GetInt32(); break;
                case "offset": progress.offset = ReadFiniteFloat(member); break;
                case "timeProgress": progress.timeProgress = ReadFiniteFloat(member); break;
                case "scrollSpeed": progress.scrollSpeed = ReadFiniteFloat(member); break;
                case "speedTimeLeft": progress.speedTimeLeft = ReadFiniteFloat(member); break;
            }
        }

        return progress;
    }

    /// <summary>A float member; a number too large for a float (read as an infinity) is damage.</summary>
    private static float ReadFiniteFloat(JsonProperty member)
    {
        // For example, 1e39 is valid JSON but beyond the float range of about 3.4e38. The whole
        // property is passed in, not just its value, so that the message can name it.
        var value = member.Value.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException($"the saved number {member.Name} is not finite");
    }

    private static OrderedSet<Vector2Int> ReadPoints(JsonElement value)
    {
        // The point converter reads from a Utf8JsonReader, which a JsonElement cannot supply, so
        // the element's raw text is encoded again and read a second time.
        var bytes = System.Text.Encoding.UTF8.GetBytes(value.GetRawText());
        var reader = new Utf8JsonReader(bytes);
        // Moves onto the first token, where a converter's Read expects to start.
        reader.Read();
        return PointSets.Read(ref reader, typeof(OrderedSet<Vector2Int>), SavedJson.Options);
    }

    /// <summary>
    /// Null is passed on for the caller to decide about; a null item inside the array becomes "".
    /// </summary>
    private static OrderedSet<string>? ReadStrings(JsonElement value) =>
        value.ValueKind == JsonValueKind.Null ? null : value.EnumerateArray().Select(item => item.GetString() ?? "").ToOrderedSet();

    private static void WriteStrings(Utf8JsonWriter writer, string name, OrderedSet<string>? values)
    {
        if (values is null)
        {
            writer.WriteNull(name);
            return;
        }

        writer.WriteStartArray(name);
        foreach (var text in values)
        {
            writer.WriteStringValue(text);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// JSON has no form for an infinity or NaN; such a value (which no game should reach, and which the reader
    /// refuses) is written as 0, so that saving never fails and the rest of the game is kept.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter writer, string name, float value)
    {
        // The raw text takes the place of the value after this name, so Format must return one
        // complete JSON number; WriteRawValue validates it by default and throws otherwise.
        writer.WritePropertyName(name);
        writer.WriteRawValue(JsonFloatConverter.Format(float.IsFinite(value) ? value : 0f));
    }
}
