using System.Text.Json;
using System.Text.RegularExpressions;
using Isle.Engine;
using Isle.Game.Data;

namespace Tessaly;

/// <summary>
/// The one lookup from a text as the game writes it (Chinese) to the text in the player's
/// language. Chinese shows every text as written. English comes from the text table
/// "Texts/en" (content/Texts/en.json, Chinese text → English text): a text is found whole, or by a
/// line whose "{0}", "{1}" ... stand for any part ("关卡 {0} 胜利！" → "Stage {0} won!"; the parts
/// are translated in turn), or line by line. A text without a Chinese character needs no line; a
/// Chinese text the table lacks is shown as written.
/// </summary>
public sealed partial class GameTexts : SingletonBase<GameTexts>
{
    public const string Chinese = "zh";
    public const string English = "en";
    public const string EnglishTablePath = "Texts/en";

    /// <summary>Answers kept at most; texts with changing numbers (a countdown) would grow the cache without end.</summary>
    private const int CacheLimit = 4096;

    private readonly Dictionary<string, string?> _cache = new(StringComparer.Ordinal);
    private Dictionary<string, string> _english = new(StringComparer.Ordinal);

    /// <summary>The lines with parts, most written text first, so the most particular line wins; made on first need.</summary>
    private List<(Regex Shape, string English)>? _shapes;

    /// <summary>The player's language, <see cref="Chinese"/> or <see cref="English"/>.</summary>
    public string Language { get; set; } = Chinese;

    /// <summary>What is wrong with the English table (missing, does not parse), or null when it loaded.</summary>
    public string? TableProblem { get; private set; }

    /// <summary>The English table's lines.</summary>
    public IReadOnlyDictionary<string, string> EnglishTable => _english;

    /// <summary><paramref name="text"/> in the player's language; as written when it has no translation.</summary>
    public string Get(string text) => Language == English ? ToEnglish(text) ?? text : text;

    /// <summary><paramref name="text"/> in English; null when it holds Chinese the table cannot translate.</summary>
    public string? ToEnglish(string text)
    {
        if (!HasChinese(text)) return text;
        if (_cache.TryGetValue(text, out var known)) return known;
        if (_cache.Count >= CacheLimit) _cache.Clear();
        return _cache[text] = Translate(text);
    }

    /// <summary>Whether <paramref name="text"/> holds a Chinese character or Chinese punctuation.</summary>
    public static bool HasChinese(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF') return true;
        }
        return false;
    }

    protected override void Init()
    {
        var table = ResourceLoadTools.Instance.ReadResourceFile(EnglishTablePath);
        if (table.Length == 0)
        {
            TableProblem = "is missing or empty";
            Runtime.Log.Error($"text table {EnglishTablePath}.json {TableProblem}: every text is shown in Chinese");
            return;
        }
        try
        {
            _english = new Dictionary<string, string>(JsonSerializer.Deserialize(table, RecordJsonTypes.Default.DictionaryStringString) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException e)
        {
            TableProblem = $"does not parse as one object of \"Chinese text\": \"English text\" lines ({e.Message})";
            Runtime.Log.Error($"text table {EnglishTablePath}.json {TableProblem}: every text is shown in Chinese");
        }
    }

    private string? Translate(string text)
    {
        if (_english.TryGetValue(text, out var whole)) return whole;
        foreach (var (shape, english) in _shapes ??= Shapes(_english))
        {
            var match = shape.Match(text);
            if (match.Success && FillIn(english, match) is { } filled) return filled;
        }
        if (!text.Contains('\n')) return null;
        var lines = text.Split('\n').Select(ToEnglish).ToList();
        return lines.Contains(null) ? null : string.Join('\n', lines);
    }

    private static List<(Regex Shape, string English)> Shapes(Dictionary<string, string> english) =>
        english.Where(line => Part().IsMatch(line.Key))
            .OrderByDescending(line => Part().Replace(line.Key, "").Length)
            .Select(line => (ShapeOf(line.Key), line.Value))
            .ToList();

    /// <summary>The English line with each part put in, itself in English; null when a part cannot be.</summary>
    private string? FillIn(string english, Match match)
    {
        var result = english;
        foreach (Group part in match.Groups)
        {
            if (part.Name == "0") continue;
            if (ToEnglish(part.Value) is not { } translated) return null;
            result = result.Replace("{" + part.Name[1..] + "}", translated, StringComparison.Ordinal);
        }
        return result;
    }

    /// <summary>"关卡 {0} 胜利！" → ^关卡 (?&lt;p0&gt;.*?) 胜利！$</summary>
    private static Regex ShapeOf(string line)
    {
        var pattern = new System.Text.StringBuilder("^");
        var at = 0;
        foreach (Match part in Part().Matches(line))
        {
            pattern.Append(Regex.Escape(line[at..part.Index])).Append("(?<p").Append(part.Groups[1].Value).Append(">.*?)");
            at = part.Index + part.Length;
        }
        pattern.Append(Regex.Escape(line[at..])).Append('$');
        return new Regex(pattern.ToString(), RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Part();
}
