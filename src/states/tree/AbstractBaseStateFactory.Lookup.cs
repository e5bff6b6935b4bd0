/*
 * Walks and searches the state tree through Parent, Root and the child lists. The walks are lazy,
 * so a child list must not change while one is being enumerated. Searches by id or type collect
 * their matches from these walks, and FirstOf warns of duplicates and takes the first. Searches by
 * position step to a neighbour instead, and a search that finds nothing gives null.
 */
using Stage;

namespace Orvelle.States.Private;

public abstract partial class AbstractBaseStateFactory
{
    public static IEnumerable<AbstractBaseStateFactory> Descendants(AbstractBaseStateFactory node) =>
        node.children.SelectMany(child => child.DescendantsAndSelf());

    /// <summary>
    /// This node comes first, then its parent; the root yields only itself.
    /// </summary>
    public IEnumerable<AbstractBaseStateFactory> ParentAndSelf() => AncestorsAndSelf().Take(2);

    public IEnumerable<AbstractBaseStateFactory> Children() => children;

    public IEnumerable<AbstractBaseStateFactory> ChildrenAndSelf() => children.Prepend(this);

    /// <summary>Nearest first.</summary>
    public IEnumerable<AbstractBaseStateFactory> Ancestors()
    {
        for (var node = Parent; node is not null; node = node.Parent)
            yield return node;
    }

    public IEnumerable<AbstractBaseStateFactory> AncestorsAndSelf() => Ancestors().Prepend(this);

    /// <summary>Depth first, in pre-order.</summary>
    public IEnumerable<AbstractBaseStateFactory> Descendants() => Descendants(this);

    public IEnumerable<AbstractBaseStateFactory> DescendantsAndSelf() => Descendants().Prepend(this);

    /// <summary>The own subtree, then the rest of the machine.</summary>
    public IEnumerable<AbstractBaseStateFactory> AllFactoriesStartingWithSelf() =>
        DescendantsAndSelf().Union(Root.DescendantsAndSelf());

    /// <summary>Takes an id, or a path of ids joined with "/" in which each may lie any number of levels below the last.</summary>
    public AbstractBaseStateFactory? FindState(string? id)
    {
        if (id is null)
            return null;

        // A path is searched from the root, a plain id from this node's subtree outwards. Empty
        // parts are dropped, so "/A//C" equals "A/C" and "/" finds nothing. For a plain id, the
        // union in the walk keeps a node of the own subtree from counting as its own duplicate.
        var matches = id.Contains('/')
            ? Root.FindByPath(id.Split('/', StringSplitOptions.RemoveEmptyEntries))
            : AllFactoriesStartingWithSelf().Where(node => node.Id == id);
        return FirstOf([.. matches], $"Many states with same id: {id}");
    }

    /// <summary>Matches the exact instance class, not its subclasses.</summary>
    public AbstractBaseStateFactory? FindState(Type type) => FirstOf(
        [.. AllFactoriesStartingWithSelf().Where(node => node.instanceType == type)],
        $"Many states with same type: {type.FullName}");

    public AbstractBaseStateFactory? FindState(ChangeStatePosition position) => position switch
    {
        ChangeStatePosition.Root => Root,
        ChangeStatePosition.Parent => Parent,
        ChangeStatePosition.FirstChild => children.FirstOrDefault(),
        ChangeStatePosition.LastChild => children.LastOrDefault(),
        ChangeStatePosition.FirstSibling => Parent?.children.FirstOrDefault(),
        ChangeStatePosition.LastSibling => Parent?.children.LastOrDefault(),
        ChangeStatePosition.PreviousSibling => Sibling(-1),
        ChangeStatePosition.NextSibling => Sibling(1),
        ChangeStatePosition.Up => MoveUpOrDown(this, up: true),
        ChangeStatePosition.Down => MoveUpOrDown(this, up: false),
        _ => throw new NotImplementedException($"Unknown position {position}"),
    };

    /// <summary>
    /// Goes by Id rather than by reference, so a node whose Id is null gives false.
    /// </summary>
    public bool ContainsState(AbstractBaseStateFactory node) => FindState(node.Id) is not null;

    /// <summary>
    /// Takes the nearest level, from the node upwards, that has a sibling on that side. If the root
    /// holds A and B, and A holds A1 and A2, Down from A2 finds nothing beside it and gives B. Down
    /// from A also gives B, not A1, and Down from B gives null.
    /// </summary>
    private static AbstractBaseStateFactory? MoveUpOrDown(AbstractBaseStateFactory node, bool up) =>
        node.AncestorsAndSelf().Select(level => level.Sibling(up ? -1 : 1)).FirstOrDefault(sibling => sibling is not null);

    private static AbstractBaseStateFactory? FirstOf(List<AbstractBaseStateFactory> matches, string ambiguity)
    {
        // Logs one warning per match, each with that match's component, so that every duplicate
        // can be located.
        if (matches.Count > 1)
            matches.ForEach(match => Log.Warning(ambiguity, match.Component));

        return matches.FirstOrDefault();
    }

    /// <summary>
    /// Null for the root and past either end: the first child with offset -1 asks for index -1,
    /// which ElementAtOrDefault answers with null.
    /// </summary>
    private AbstractBaseStateFactory? Sibling(int offset) =>
        Parent?.children.ElementAtOrDefault(Parent.children.IndexOf(this) + offset);

    /// <summary>
    /// Each match of the first id searches its own subtree for the rest: "A/C" looks for A here,
    /// then for C from each A found.
    /// </summary>
    private IEnumerable<AbstractBaseStateFactory> FindByPath(string[] path) => path.Length == 0
        ? []
        : DescendantsAndSelf()
            .Where(node => node.Id == path[0])
            .SelectMany(node => path.Length == 1 ? new[] { node } : node.FindByPath(path[1..]));
}
