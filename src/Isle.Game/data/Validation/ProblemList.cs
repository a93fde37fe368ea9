namespace Isle.Game.Data;

/// <summary>Collects the content problems found by the checks, in the order they are found, each once.</summary>
internal sealed class ProblemList
{
    private readonly List<ContentProblem> _problems = new();
    private readonly HashSet<ContentProblem> _seen = new();

    public IReadOnlyList<ContentProblem> All => _problems;

    /// <summary>The file of a table resource path, as it lies in the content folder.</summary>
    public static string FileOf(string resourcePath) => resourcePath + ".json";

    public void Add(string resourcePath, object recordId, string field, string message) =>
        Add(new ContentProblem(FileOf(resourcePath), recordId.ToString() ?? "", field, message));

    public void AddForFile(string resourcePath, string message) => Add(new ContentProblem(FileOf(resourcePath), "", "", message));

    public void Add(ContentProblem problem)
    {
        if (_seen.Add(problem)) _problems.Add(problem);
    }

    /// <summary>Reports, unless <paramref name="exists"/>, that the id a field names is not in its table.</summary>
    public void RequireId(bool exists, string resourcePath, object recordId, string field, string kind, int id, string tablePath)
    {
        if (!exists) Add(resourcePath, recordId, field, $"{kind} {id} is not in {FileOf(tablePath)}");
    }

    /// <summary>Where a field's number groups are reported from: the problem goes to that record and field.</summary>
    public Action<string> Sink(string resourcePath, object recordId, string field) => message => Add(resourcePath, recordId, field, message);
}
