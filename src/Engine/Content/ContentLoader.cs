/*
 * Turns a folder of JSON descriptions into a playable screen. Each load runs a fresh Build, which
 * creates the object tree first and sets aside whatever refers to something by name: mirrors,
 * field values, button operations and conditions. Once the tree is complete, Build resolves those
 * names in a fixed order, checks the results, sets the run order and starts the music. Loads of
 * one loader share only the table of descriptions read ahead, which a worker fills and a later
 * load empties. Reordering the steps of Run breaks lookups that depend on earlier ones.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace LamplightManor.Engine;

/// <summary>
/// Builds a screen from its description under the content folder: the object tree, the view panels on the
/// grid, the components with their fields, and every button's operations. Everything is checked while it is
/// read; the first fault stops the load with a <see cref="ContentException"/> naming the file and object.
/// </summary>
public sealed class ContentLoader(string contentRoot, ContentRules rules)
{
    /// <summary>
    /// Used both by the read-ahead and by the direct parse, so a file is accepted or refused alike
    /// whichever way it is read.
    /// </summary>
    static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    const string ManagersName = "Managers";

    public string ContentRoot { get; } = contentRoot;
    public ContentRules Rules { get; } = rules;
    /// <summary>
    /// One art folder serves the screens together; it sits beside the screen folders, and art paths
    /// in the content are relative to it.
    /// </summary>
    public string ArtRoot => Path.Combine(ContentRoot, "art");

    /// <summary>
    /// A new Build per call means that the lists of pending work start empty and nothing from an
    /// earlier load leaks into this one.
    /// </summary>
    public Screen Load(string screenName, Platform platform) => new Build(this, screenName, platform).Run();

    /// <summary>Descriptions read and parsed ahead of their load, by full path; each is taken by the load that uses it.</summary>
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<(JsonDocument doc, long length, DateTime time)?>> readAhead =
        new(StringComparer.Ordinal);

    /// <summary>
    /// Reads and parses every description file of a screen on a worker thread, so that a later load of the screen
    /// (on the main thread) only builds its objects. A file that cannot be read or parsed here, or that changed since,
    /// is simply read again by the load, which reports any fault as usual.
    /// </summary>
    public void ReadAhead(string screenName)
    {
        // A folder that does not exist is passed over here without a word; the load itself reports
        // the missing screen description.
        string folder = Path.Combine(ContentRoot, screenName);
        if (!Directory.Exists(folder)) return;
        // Even listing the folder happens off the calling thread. Each file then gets its own
        // task, and a path that already has an entry keeps it, so asking twice for the same screen
        // does not parse a waiting file again.
        Task.Run(() =>
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                readAhead.GetOrAdd(Path.GetFullPath(path), p => Task.Run(() =>
                {
                    try
                    {
                        var info = new FileInfo(p);
                        // Size and time are taken before the bytes are read. If the file is
                        // written in between, the stamp is the older one and the later comparison
                        // fails, which leads to a fresh read; taken afterwards, the stamp could
                        // vouch for old text.
                        var (length, time) = (info.Length, info.LastWriteTimeUtc);
                        var doc = JsonDocument.Parse(File.ReadAllBytes(p), JsonOptions);
                        return ((JsonDocument, long, DateTime)?)(doc, length, time);
                    }
                    catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
                    {
                        // Null stands for "nothing usable was read". The load then parses the file
                        // itself and raises the fault there, with the file's name.
                        return null;
                    }
                }));
        });
    }

    /// <summary>The parsed description of a file when it was read ahead and is unchanged since (waiting for it if it is being read), else null.</summary>
    JsonDocument? TakeReadAhead(string path)
    {
        // Removing the entry hands the document over to this caller, who must dispose it. A second
        // load of the same screen finds no entry and reads from disk.
        if (!readAhead.TryRemove(Path.GetFullPath(path), out var task)) return null;
        // Blocks the calling thread until the worker has finished this file. The wait rethrows an
        // unexpected exception as it is, not wrapped in an AggregateException.
        if (task.GetAwaiter().GetResult() is not { } ahead) return null;
        var info = new FileInfo(path);
        // Both length and write time must still match. Otherwise the parsed document is out of
        // date, and since nobody else holds it, it is disposed here.
        if (info.Exists && info.Length == ahead.length && info.LastWriteTimeUtc == ahead.time) return ahead.doc;
        ahead.doc.Dispose();
        return null;
    }

    /// <summary>
    /// The operations and fields that a screen's content names but the game lacks (ignoring "unbuilt.json"):
    /// what that list must hold for the screen to load.
    /// </summary>
    public (SortedSet<string> operations, SortedSet<string> fields) Audit(string screenName, Platform platform)
    {
        // A complete build in which unknown operations and fields are collected and skipped. The
        // unbuilt list is not read in this mode, so names it already holds turn up in the result
        // too. Other faults, such as a missing object or a malformed file, still throw.
        var b = new Build(this, screenName, platform) { Auditing = true };
        b.Run();
        return (b.MissingOps, b.MissingFields);
    }

    /// <summary>
    /// A button's operation names, kept until the components they name have been created. The file
    /// is carried along so that a later fault can still say where the button was described.
    /// </summary>
    sealed class PendingCalls(SceneObject obj, Button button, List<string> calls, string file)
    {
        public SceneObject Obj { get; } = obj;
        public Button Button { get; } = button;
        public List<string> Calls { get; } = calls;
        public string File { get; } = file;
    }

    /// <summary>One load of one screen.</summary>
    sealed class Build(ContentLoader loader, string screenName, Platform platform)
    {
        /// <summary>
        /// The lists below are filled while the tree is built and worked off afterwards by Run;
        /// they belong to this one load.
        /// </summary>
        readonly ContentRules rules = loader.Rules;
        public bool Auditing { get; init; }
        public SortedSet<string> MissingOps { get; } = new(StringComparer.Ordinal);
        public SortedSet<string> MissingFields { get; } = new(StringComparer.Ordinal);
        readonly List<PendingCalls> calls = [];
        /// <summary>
        /// The elements are clones, because the documents of included files and view files are
        /// disposed as soon as their nodes are built, long before the fields are bound.
        /// </summary>
        readonly List<(Behaviour comp, JsonElement fields, string file, string where)> fieldSets = [];
        /// <summary>
        /// Components declared on nodes, in the order they were created. They are kept apart from
        /// those of the managers object, which must come first in lookups.
        /// </summary>
        readonly List<Behaviour> treeComponents = [];
        readonly List<(SceneObject part, string owner, string file)> parts = [];
        readonly List<(SceneObject obj, JsonElement value, string file)> conditions = [];
        /// <summary>
        /// Filled by Obj whenever a field value names an object, and read by BindConditions, so it
        /// is complete only after the fields are bound.
        /// </summary>
        readonly HashSet<SceneObject> boundObjects = [];
        /// <summary>
        /// Sources together with their wish to play on load; starting them waits until the whole
        /// screen has passed its checks.
        /// </summary>
        readonly List<(MusicSource src, bool play)> music = [];
        Screen screen = null!;
        string folder = "";
        /// <summary>
        /// Names in the form Type.Member, compared by exact case. Both sets stay empty without an
        /// unbuilt list or during an audit.
        /// </summary>
        HashSet<string> unbuiltOps = new(StringComparer.Ordinal), unbuiltFields = new(StringComparer.Ordinal);

        public Screen Run()
        {
            folder = Path.Combine(loader.ContentRoot, screenName);
            string sceneFile = Path.Combine(folder, "scene.json");
            if (!File.Exists(sceneFile))
                throw new ContentException(Rel(sceneFile), null, "the screen description is missing");
            using var doc = Parse(sceneFile);
            var root = doc.RootElement;
            string file = Rel(sceneFile);
            // The canvas must be exactly two numbers, width and height; left out, it is 700 by
            // 1300.
            var canvas = root.TryGetProperty("canvas", out var c) ? ReadFloats(c, 2, file, "canvas") : [700f, 1300f];
            screen = new Screen(screenName, platform, canvas[0], canvas[1]);
            platform.Input.CanvasHeight = canvas[1];

            // An audit has to see the gaps that the list would hide, so it leaves the list unread.
            if (!Auditing) ReadUnbuilt();
            var managers = new SceneObject(ManagersName, screen) { size = Vec2.Zero };
            screen.Register(managers);
            screen.Root.AddChild(managers);

            // File coordinates start at the top left, while local positions are measured from the
            // parent's centre. For a 700 by 1300 canvas the root space is centred on (350, 650),
            // so a rect covering the whole canvas lands at local position (0, 0).
            var space = new Space(canvas[0] / 2, canvas[1] / 2, 1);
            if (root.TryGetProperty("nodes", out var nodes))
                foreach (var n in Array(nodes, file, "nodes"))
                    BuildNode(n, screen.Root, space, file);

            // components of the screen, on the managers object
            var declared = new List<Behaviour>();
            if (root.TryGetProperty("components", out var comps))
                foreach (var ce in Array(comps, file, "components"))
                {
                    string type = Str(ce, "type", file, ManagersName);
                    var comp = CreateComponent(type, file, ManagersName);
                    managers.Add(comp);
                    declared.Add(comp);
                    if (ce.TryGetProperty("fields", out var f)) fieldSets.Add((comp, f.Clone(), file, type));
                }

            // Done after the whole tree exists, so a node may be part of an object described
            // further down or in another file.
            foreach (var (part, owner, pfile) in parts)
            {
                var o = screen.FindObject(owner) ?? throw new ContentException(pfile, part.name, $"partOf names \"{owner}\", which does not exist");
                part.MirrorOf(o);
            }

            // Lookups by type name take the first match in this list, so a component of the
            // managers object wins over one of the same type placed on a node.
            var all = declared.Concat(treeComponents).ToList();
            // Field files are bound before the fields written next to a component. When both give
            // the same field of the same component, the value written beside the component is set
            // last and stays.
            LoadFieldFiles(all);
            foreach (var (comp, fields, ffile, where) in fieldSets) BindFields(comp, fields, ffile, where, all);
            // Waits until both sources of fields are bound, since either can fill a list. An audit
            // skips it because fields it could not bind may leave lists short.
            if (!Auditing) CheckMinCounts(all);
            foreach (var pc in calls) BindCalls(pc, all);
            BindConditions(all);

            // run order: the declared order first, then the rest as they appear
            var order = new List<Behaviour>();
            // With components A, B, C and an order that names only B, the run order is B, A, C.
            if (root.TryGetProperty("order", out var ord))
                foreach (var te in Array(ord, file, "order"))
                {
                    string tn = te.GetString() ?? "";
                    var match = all.Where(b => b.GetType().Name == tn).ToList();
                    if (match.Count == 0) throw new ContentException(file, "order", $"no component of type \"{tn}\" on this screen");
                    // A type name brings in each component of that type, and naming it a second
                    // time adds nothing, so no component runs twice.
                    order.AddRange(match.Where(m => !order.Contains(m)));
                }
            order.AddRange(all.Where(b => !order.Contains(b)));
            screen.SetRunOrder(order);
            CheckUnbuilt(all);
            // Comes last so that a load refused by one of the checks above starts no music.
            foreach (var (src, play) in music)
                if (play) src.Play();
            return screen;
        }

        /// <summary>
        /// Where a node's centre lies in file coordinates, and the product of the scales from the
        /// root down to it. It lets a rect written in file coordinates be turned into a position
        /// relative to its parent.
        /// </summary>
        readonly record struct Space(float cx, float cy, float scale);

        /// <summary>
        /// Operations and fields that the content already names but the game does not have yet ("unbuilt.json"):
        /// their calls are left out and their bindings skipped. Anything else unknown is an error, and a listed
        /// name that the game has by now is an error too, so the list cannot go stale.
        /// </summary>
        void ReadUnbuilt()
        {
            string path = Path.Combine(folder, "unbuilt.json");
            if (!File.Exists(path)) return;
            using var doc = Parse(path);
            string file = Rel(path);
            if (doc.RootElement.TryGetProperty("operations", out var ops))
                unbuiltOps = new HashSet<string>(Array(ops, file, "operations").Select(e => e.GetString() ?? ""), StringComparer.Ordinal);
            if (doc.RootElement.TryGetProperty("fields", out var fs))
                unbuiltFields = new HashSet<string>(Array(fs, file, "fields").Select(e => e.GetString() ?? ""), StringComparer.Ordinal);
        }

        void CheckUnbuilt(List<Behaviour> all)
        {
            string file = $"{screenName}/unbuilt.json";
            foreach (var op in unbuiltOps)
            {
                // The name is split at its first dot. An entry without a usable dot, or one whose
                // component is not on this screen, cannot be judged here and passes.
                int dot = op.IndexOf('.');
                var comp = dot > 0 ? all.FirstOrDefault(b => b.GetType().Name == op[..dot]) : null;
                if (comp?.GetType().GetMethod(op[(dot + 1)..], BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null)
                    throw new ContentException(file, op, "the game has this operation now; remove it from the list");
            }
            foreach (var f in unbuiltFields)
            {
                int dot = f.IndexOf('.');
                var comp = dot > 0 ? all.FirstOrDefault(b => b.GetType().Name == f[..dot]) : null;
                // Uses the same search as the binding, so private and inherited fields also count
                // as existing.
                if (comp is not null && FindField(comp.GetType(), f[(dot + 1)..]) is not null)
                    throw new ContentException(file, f, "the game has this field now; remove it from the list");
            }
        }


        /// <summary>
        /// The caller owns the result and must dispose it, whether it was read ahead or parsed
        /// here. Only broken JSON is turned into a content fault; an error in reading the file
        /// passes through unchanged.
        /// </summary>
        JsonDocument Parse(string path)
        {
            if (loader.TakeReadAhead(path) is { } ready) return ready;
            try
            {
                return JsonDocument.Parse(File.ReadAllBytes(path), JsonOptions);
            }
            catch (JsonException e)
            {
                throw new ContentException(Rel(path), null, "not valid JSON: " + e.Message);
            }
        }

        /// <summary>
        /// Forward slashes make the messages look the same on each operating system.
        /// </summary>
        string Rel(string path) => Path.GetRelativePath(loader.ContentRoot, path).Replace('\\', '/');

        /// <summary>
        /// A node takes one of three forms: an include, a container for the view grid, or a plain
        /// object. The calls go back and forth with BuildChildren until a branch has no more
        /// children.
        /// </summary>
        void BuildNode(JsonElement n, SceneObject parent, Space parentSpace, string file)
        {
            if (n.ValueKind != JsonValueKind.Object) throw new ContentException(file, parent.name, "a node must be an object");
            if (n.TryGetProperty("include", out var inc))
            {
                // the nodes of another file of this screen, at this place of the tree
                string rel = inc.GetString() ?? "";
                // The path is resolved against the screen's folder, not against the including
                // file. An include of "nodes/lamp.json" inside a view file therefore reads the
                // nodes folder of the screen, not one under views.
                string path = Path.GetFullPath(Path.Combine(folder, rel));
                if (rel.Contains("..") || !File.Exists(path)) throw new ContentException(file, rel, "the included file does not exist");
                using var doc = Parse(path);
                // The included list hangs directly under the current parent and uses its space, as
                // if written in place; the include node itself makes no object. The file passed on
                // is the included one, so faults point at the right place, and it may include
                // others in turn.
                foreach (var c in Array(doc.RootElement, Rel(path), rel)) BuildNode(c, parent, parentSpace, Rel(path));
                return;
            }
            // Only the literal true counts. The view panels are added before the container's own
            // children, which therefore follow them in the tree.
            if (n.TryGetProperty("views", out var v) && v.ValueKind == JsonValueKind.True)
            {
                var container = MakeObject(n, parent, parentSpace, file, out var space);
                BuildViews(container);
                BuildChildren(n, container, space, file);
                return;
            }
            var obj = MakeObject(n, parent, parentSpace, file, out var childSpace);
            BuildChildren(n, obj, childSpace, file);
        }

        void BuildChildren(JsonElement n, SceneObject obj, Space space, string file)
        {
            if (n.TryGetProperty("children", out var ch))
                foreach (var c in Array(ch, file, obj.name))
                    BuildNode(c, obj, space, file);
        }

        /// <summary>
        /// Counts across the whole load, not per parent, so two unnamed nodes never get the same
        /// number.
        /// </summary>
        int anonymous;

        SceneObject MakeObject(JsonElement n, SceneObject parent, Space ps, string file, out Space space)
        {
            string name = n.TryGetProperty("name", out var nm) ? nm.GetString() ?? "" : "";
            // A missing name and an empty one are treated alike: the second unnamed node of a
            // load, under a parent called Hall, becomes "Hall/#2".
            if (name.Length == 0) name = $"{parent.name}/#{++anonymous}";
            var obj = new SceneObject(name, screen);
            // A refused registration is reported as a content fault, with the file and the
            // object's name.
            try { screen.Register(obj); }
            catch (InvalidOperationException e) { throw new ContentException(file, name, e.Message); }

            float scale = n.TryGetProperty("scale", out var sc) ? (float)sc.GetDouble() : 1;
            if (n.TryGetProperty("rect", out var r))
            {
                var rect = ReadFloats(r, 4, file, name);
                if (rect[2] < 0 || rect[3] < 0) throw new ContentException(file, name, "a rect cannot have a negative size");
                float cx = rect[0] + rect[2] / 2, cy = rect[1] + rect[3] / 2;
                // Moves from file coordinates, where y grows downwards, to the parent's, where y
                // grows upwards. In a space centred on (350, 650) at scale 1, the rect [100, 200,
                // 50, 80] has its centre at (125, 240) and lands at (-225, 410). At a parent scale
                // of 2 that becomes (-112.5, 205) with size (25, 40).
                obj.localPosition = new Vec3((cx - ps.cx) / ps.scale, -(cy - ps.cy) / ps.scale, 0);
                obj.size = new Vec2(rect[2] / ps.scale, rect[3] / ps.scale);
                // The node's own scale enters only here and in the object's scale, not in its
                // position or size above.
                space = new Space(cx, cy, ps.scale * scale);
            }
            else
            {
                // The other way to place a node: already relative to the parent's centre with y
                // upwards, and used as written. Both values default to zero, so a bare node sits
                // at its parent's centre with no size.
                var pos = n.TryGetProperty("pos", out var p) ? ReadFloats(p, 2, file, name) : [0f, 0f];
                var size = n.TryGetProperty("size", out var s) ? ReadFloats(s, 2, file, name) : [0f, 0f];
                obj.localPosition = new Vec3(pos[0], pos[1], 0);
                obj.size = new Vec2(size[0], size[1]);
                // Works out the node's centre in file coordinates, so that children placed by rect
                // still land correctly. From a parent at (350, 650) with scale 2, the position
                // [10, 20] gives (370, 610).
                space = new Space(ps.cx + pos[0] * ps.scale, ps.cy - pos[1] * ps.scale, ps.scale * scale);
            }
            obj.scale = scale;
            parent.AddChild(obj);
            ReadParts(n, obj, file);
            return obj;
        }

        void ReadParts(JsonElement n, SceneObject obj, string file)
        {
            string name = obj.name;
            // Only a literal false hides the object; without the property its state is left alone.
            if (n.TryGetProperty("shown", out var sh)) obj.SetActive(sh.ValueKind != JsonValueKind.False);
            if (n.TryGetProperty("image", out var im))
            {
                obj.image = new ImageElement(obj) { sprite = SpriteOf(im.GetString() ?? "", file, name) };
                // This colour belongs to the image and is ignored on a node without one; labels
                // and lines carry their own.
                if (n.TryGetProperty("color", out var col)) obj.image.color = ColorOf(col, file, name);
            }
            if (n.TryGetProperty("label", out var lb)) obj.label = LabelOf(lb, obj, file);
            if (n.TryGetProperty("line", out var ln))
                obj.line = new LineStroke(obj)
                {
                    width = ln.TryGetProperty("width", out var w) ? (float)w.GetDouble() : 6,
                    color = ln.TryGetProperty("color", out var lc) ? ColorOf(lc, file, name) : Color.White,
                };
            if (n.TryGetProperty("button", out var b)) obj.button = ButtonOf(b, obj, file);
            if (n.TryGetProperty("partOf", out var po)) parts.Add((obj, po.GetString() ?? "", file));
            // Cloned to outlive its document. The condition is read only once components and bound
            // objects are known.
            if (n.TryGetProperty("shownWhen", out var sw)) conditions.Add((obj, sw.Clone(), file));
            if (n.TryGetProperty("components", out var comps))
                foreach (var ce in Array(comps, file, name))
                {
                    var comp = CreateComponent(Str(ce, "type", file, name), file, name);
                    obj.Add(comp);
                    treeComponents.Add(comp);
                    if (ce.TryGetProperty("fields", out var f)) fieldSets.Add((comp, f.Clone(), file, name));
                }
        }

        /// <summary>
        /// A button is written either as a plain list of operations or as an object with a kind, an
        /// interactable flag and calls. Here the operations are only noted by name; BindCalls
        /// connects them when the components exist.
        /// </summary>
        Button ButtonOf(JsonElement b, SceneObject obj, string file)
        {
            JsonElement callList = b;
            Button button;
            if (b.ValueKind == JsonValueKind.Object)
            {
                string kind = b.TryGetProperty("kind", out var k) ? k.GetString() ?? "" : "";
                if (kind.Length > 0)
                {
                    var t = rules.TypeByName(kind);
                    if (t is null || !typeof(Button).IsAssignableFrom(t))
                        throw new ContentException(file, obj.name, $"unknown button kind \"{kind}\"");
                    button = (Button)Activator.CreateInstance(t)!;
                }
                else button = new Button();
                if (b.TryGetProperty("interactable", out var ia)) button.interactable = ia.ValueKind != JsonValueKind.False;
                // An object without calls leaves an undefined element, which the check below lets
                // through as a button with no operations. A calls property of another kind, even
                // null, is refused.
                callList = b.TryGetProperty("calls", out var cl) ? cl : default;
            }
            else button = new Button();
            button.Attach(obj);
            var names = new List<string>();
            if (callList.ValueKind == JsonValueKind.Array)
                foreach (var c in callList.EnumerateArray()) names.Add(c.GetString() ?? "");
            else if (callList.ValueKind != JsonValueKind.Undefined)
                throw new ContentException(file, obj.name, "button must be a list of operations or an object with \"calls\"");
            calls.Add(new PendingCalls(obj, button, names, file));
            return button;
        }

        TextLabel LabelOf(JsonElement lb, SceneObject obj, string file)
        {
            // Whatever is left out gets a default: size 28, not serif, not bold, white, centred
            // both ways, no effect and no plate.
            var style = new TextStyle(
                Size: lb.TryGetProperty("size", out var s) ? (float)s.GetDouble() : 28,
                Serif: lb.TryGetProperty("font", out var f) && f.GetString() == "serif",
                Bold: lb.TryGetProperty("bold", out var bo) && bo.ValueKind == JsonValueKind.True,
                Color: lb.TryGetProperty("color", out var c) ? ColorOf(c, file, obj.name) : Color.White,
                Align: lb.TryGetProperty("align", out var a) ? Enum<TextAlign>(a, file, obj.name) : TextAlign.Center,
                VAlign: lb.TryGetProperty("valign", out var va) ? Enum<TextVAlign>(va, file, obj.name) : TextVAlign.Middle,
                Effect: lb.TryGetProperty("effect", out var e) ? Enum<TextEffect>(e, file, obj.name) : TextEffect.None,
                Plate: lb.TryGetProperty("plate", out var pl) ? ColorOf(pl, file, obj.name) : null);
            return new TextLabel(obj, style) { text = lb.TryGetProperty("text", out var t) ? t.GetString() ?? "" : "" };
        }

        /// <summary>
        /// The framework type is written with its namespace because this method's own name hides it
        /// inside the class. Case is ignored in the content, and the fault lists the allowed names
        /// in lower case.
        /// </summary>
        static T Enum<T>(JsonElement e, string file, string name) where T : struct, Enum =>
            System.Enum.TryParse<T>(e.GetString(), ignoreCase: true, out var v) ? v
                : throw new ContentException(file, name, $"\"{e.GetString()}\" is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");

        /// <summary>
        /// An empty path is allowed and means no sprite. The file's existence is checked at load,
        /// so a misspelt name stops the load instead of surfacing when the picture is needed; the
        /// sprite itself gets the path relative to the art folder.
        /// </summary>
        Sprite? SpriteOf(string path, string file, string name)
        {
            if (path.Length == 0) return null;
            if (path.Contains("..") || Path.IsPathRooted(path))
                throw new ContentException(file, name, $"art path \"{path}\" must stay inside the art folder");
            if (!File.Exists(Path.Combine(loader.ArtRoot, path)))
                throw new ContentException(file, name, $"art file \"{path}\" does not exist");
            return new Sprite(path);
        }

        /// <summary>
        /// A content that lays out the view grid (a view file for most of its cells) must lay out all of it: a view file
        /// that is missing is named as missing, before anything else that misses the objects it holds. A small content
        /// (a test's) lays out a few views only.
        /// </summary>
        void CheckNoViewMissing(List<string> files)
        {
            if (rules.ViewNames is not { Count: > 0 } names) return;
            var present = files.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
            // Only files whose names are on the grid count, and exactly half is not enough to
            // trigger the check. With 20 view names, 10 files pass as a small content, while 11
            // files make the other 9 a fault.
            if (present.Count(names.Contains) * 2 <= names.Count) return;
            var missing = names.Where(n => !present.Contains(n)).ToList();
            if (missing.Count == 1)
                throw new ContentException($"{screenName}/views/{missing[0]}.json", null, "the view file is missing");
            if (missing.Count > 1)
                throw new ContentException($"{screenName}/views", null, $"the view files {string.Join(", ", missing.Select(m => m + ".json"))} are missing");
        }

        static Color ColorOf(JsonElement e, string file, string name) =>
            Color.TryParse(e.GetString(), out var c) ? c : throw new ContentException(file, name, $"\"{e}\" is not a colour (#RRGGBB or #RRGGBBAA)");

        void BuildViews(SceneObject container)
        {
            string dir = Path.Combine(folder, "views");
            if (!Directory.Exists(dir)) return;
            // The system promises no order for a folder's files, so they are sorted by exact
            // character value to give the same panel order everywhere.
            var files = Directory.GetFiles(dir, "*.json").OrderBy(p => p, StringComparer.Ordinal).ToList();
            CheckNoViewMissing(files);
            foreach (var path in files)
            {
                string file = Rel(path);
                using var doc = Parse(path);
                var v = doc.RootElement;
                string view = Str(v, "view", file, null);
                // The check for missing views goes by file names alone, so a file holding a
                // different view would make its result wrong.
                if (Path.GetFileNameWithoutExtension(path) != view)
                    throw new ContentException(file, view, "the file name must be the view name");
                var cell = rules.ViewCell(view) ?? throw new ContentException(file, view, "this view name is not on the view grid");
                var panel = new SceneObject(view, screen) { size = new Vec2(rules.CellWidth, rules.CellHeight), ClipsChildren = true };
                try { screen.Register(panel); }
                catch (InvalidOperationException e) { throw new ContentException(file, view, e.Message); }
                // Rows and columns count from 1, with rows going down. With cells of 700 by 1300,
                // row 2 and column 3 give (1400, -1300), and row 1 and column 1 sit at the
                // container's centre.
                panel.localPosition = new Vec3((cell.col - 1) * rules.CellWidth, -(cell.row - 1) * rules.CellHeight, 0);
                container.AddChild(panel);
                if (v.TryGetProperty("art", out var art)) panel.image = new ImageElement(panel) { sprite = SpriteOf(art.GetString() ?? "", file, view) };
                // Each view file has coordinates of its own, starting at the top left of its
                // panel, wherever the panel lies on the grid.
                var space = new Space(rules.CellWidth / 2, rules.CellHeight / 2, 1);
                if (v.TryGetProperty("nodes", out var nodes))
                    foreach (var n in Array(nodes, file, view))
                        BuildNode(n, panel, space, file);
            }
        }

        /// <summary>
        /// The type must be a concrete component, and creating it needs a public constructor
        /// without parameters.
        /// </summary>
        Behaviour CreateComponent(string type, string file, string where)
        {
            var t = rules.TypeByName(type);
            if (t is null || !typeof(Behaviour).IsAssignableFrom(t) || t.IsAbstract)
                throw new ContentException(file, where, $"unknown component type \"{type}\"");
            return (Behaviour)Activator.CreateInstance(t)!;
        }

        void LoadFieldFiles(List<Behaviour> all)
        {
            string dir = Path.Combine(folder, "fields");
            if (!Directory.Exists(dir)) return;
            // Remembers which file bound a field whole, so that a second binding is refused and
            // the message can name the first.
            var seen = new Dictionary<string, string>(StringComparer.Ordinal);
            // The entries are sorted by index, whatever order the files give them in; the joining
            // step below relies on that.
            var partials = new Dictionary<(string type, string field), SortedDictionary<int, JsonElement>>();
            var partialFile = new Dictionary<(string, string), string>();
            foreach (var path in Directory.GetFiles(dir, "*.json").OrderBy(p => p, StringComparer.Ordinal))
            {
                string file = Rel(path);
                using var doc = Parse(path);
                foreach (var typeProp in doc.RootElement.EnumerateObject())
                {
                    // Values in field files go to the first component of the type. Further ones of
                    // the same type can only be given values beside their own description.
                    var comp = all.FirstOrDefault(b => b.GetType().Name == typeProp.Name)
                               ?? throw new ContentException(file, typeProp.Name, "no component of this type on the screen");
                    foreach (var fp in typeProp.Value.EnumerateObject())
                    {
                        // A long list can be shared out among files. If one file gives
                        // "partial:doors" the entries 0 and 2 and another gives entry 1, the field
                        // doors receives a list of three.
                        if (fp.Name.StartsWith("partial:", StringComparison.Ordinal))
                        {
                            string field = fp.Name["partial:".Length..];
                            var key = (typeProp.Name, field);
                            if (!partials.TryGetValue(key, out var map)) partials[key] = map = [];
                            // The last file to add to a list is the one named when the finished
                            // list turns out to be faulty.
                            partialFile[key] = file;
                            foreach (var ip in fp.Value.EnumerateObject())
                            {
                                if (!int.TryParse(ip.Name, out int idx) || idx < 0)
                                    throw new ContentException(file, $"{typeProp.Name}.{field}", $"\"{ip.Name}\" is not a list index");
                                // Cloned because this file's document is disposed before the parts
                                // are joined. No later file can replace an index that is already
                                // taken.
                                if (!map.TryAdd(idx, ip.Value.Clone()))
                                    throw new ContentException(file, $"{typeProp.Name}.{field}[{idx}]", "bound twice");
                            }
                            continue;
                        }
                        string id = $"{typeProp.Name}.{fp.Name}";
                        if (seen.TryGetValue(id, out var other))
                            throw new ContentException(file, id, $"already bound in {other}");
                        seen[id] = file;
                        BindField(comp, fp.Name, fp.Value, file, all);
                    }
                }
            }
            foreach (var ((type, field), map) in partials)
            {
                string file = partialFile[(type, field)];
                string id = $"{type}.{field}";
                if (seen.ContainsKey(id)) throw new ContentException(file, id, "bound both whole and in parts");
                // The highest index sets the length, and no gap may remain below it. Indices 0, 1
                // and 3 ask for four entries, and entry 2 is reported as missing.
                int count = map.Keys.Max() + 1;
                var missing = Enumerable.Range(0, count).Where(i => !map.ContainsKey(i)).ToList();
                if (missing.Count > 0) throw new ContentException(file, id, $"list entries {string.Join(", ", missing)} are not bound by any file");
                // The parts are written out as one JSON array, so a divided list goes through the
                // same conversion and checks as one given whole.
                var json = "[" + string.Join(",", map.Values.Select(e => e.GetRawText())) + "]";
                using var arr = JsonDocument.Parse(json);
                var comp = all.First(b => b.GetType().Name == type);
                BindField(comp, field, arr.RootElement, file, all);
            }
        }

        void BindFields(Behaviour comp, JsonElement fields, string file, string where, List<Behaviour> all)
        {
            if (fields.ValueKind != JsonValueKind.Object) throw new ContentException(file, where, "fields must be an object");
            foreach (var fp in fields.EnumerateObject()) BindField(comp, fp.Name, fp.Value, file, all);
        }

        const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>
        /// Climbs from the component's type towards its bases, because reflection does not return a
        /// base class's private fields when asked on a derived type. Looking at one level at a time
        /// also makes the nearest declaration win.
        /// </summary>
        static FieldInfo? FindField(Type t, string name)
        {
            for (var x = t; x is not null && x != typeof(object); x = x.BaseType)
                if (x.GetField(name, FieldFlags | BindingFlags.DeclaredOnly) is { } f) return f;
            return null;
        }

        void BindField(Behaviour comp, string fieldName, JsonElement value, string file, List<Behaviour> all)
        {
            string where = $"{comp.GetType().Name}.{fieldName}";
            var f = FindField(comp.GetType(), fieldName);
            // The key uses the component's actual type, even if a base class declares the field. A
            // field that exists is bound even when listed; CheckUnbuilt then refuses the outdated
            // entry.
            if (f is null && unbuiltFields.Contains(where)) return;
            if (f is null && Auditing)
            {
                MissingFields.Add(where);
                return;
            }
            if (f is null) throw new ContentException(file, where, "unknown field");
            // Converted first, so a faulty value leaves the field as it was.
            object? v = Convert(f.FieldType, value, file, where, all);
            f.SetValue(comp, v);
        }

        /// <summary>
        /// The field's declared type decides how the JSON value is read. Plain values are taken
        /// directly, names are looked up on the screen, and lists come back here for each entry.
        /// </summary>
        object? Convert(Type t, JsonElement value, string file, string where, List<Behaviour> all)
        {
            try
            {
                if (t == typeof(int)) return value.GetInt32();
                if (t == typeof(float)) return (float)value.GetDouble();
                if (t == typeof(double)) return value.GetDouble();
                if (t == typeof(bool)) return value.GetBoolean();
                if (t == typeof(string)) return value.ValueKind == JsonValueKind.Null ? null : value.GetString();
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw new ContentException(file, where, $"{value} is not a {t.Name}");
            }
            if (t == typeof(SceneObject)) return Obj(value, file, where);
            // A null is accepted for a field that holds an object, but not for one that holds an
            // object's image, label, line or button: there it counts as lacking that part.
            if (t == typeof(ImageElement))
                return Obj(value, file, where)?.image ?? throw new ContentException(file, where, $"\"{value.GetString()}\" has no image");
            if (t == typeof(TextLabel))
                return Obj(value, file, where)?.label ?? throw new ContentException(file, where, $"\"{value.GetString()}\" has no label");
            if (t == typeof(LineStroke))
                return Obj(value, file, where)?.line ?? throw new ContentException(file, where, $"\"{value.GetString()}\" has no line");
            if (typeof(Button).IsAssignableFrom(t))
                return Obj(value, file, where)?.button ?? throw new ContentException(file, where, $"\"{value.GetString()}\" has no button");
            if (t == typeof(Sprite)) return SpriteOf(value.GetString() ?? "", file, where);
            if (t == typeof(AudioClip))
            {
                string clip = value.GetString() ?? "";
                var found = rules.Clips.Get(clip);
                // An audit looks for missing operations and fields only, so an unknown sound
                // leaves the field null and is not reported.
                if (found is null && Auditing) return null;
                return found ?? throw new ContentException(file, where, $"unknown sound \"{clip}\"");
            }
            if (t == typeof(MusicSource)) return MusicOf(value, file, where, all);
            if (typeof(Behaviour).IsAssignableFrom(t))
            {
                string type = value.GetString() ?? "";
                // The content names the component's actual type, while the field may be declared
                // as one of its bases. The screen's own components are tried before the persistent
                // ones.
                return all.FirstOrDefault(b => b.GetType().Name == type && t.IsInstanceOfType(b))
                       ?? screen.Platform.Screens.Persistent.FirstOrDefault(b => b.GetType().Name == type)
                       ?? throw new ContentException(file, where, $"no component \"{type}\" on this screen");
            }
            if (t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
            {
                var et = t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];
                var items = ListItems(value, et, file, where, all);
                if (t.IsArray)
                {
                    // The items arrive as plain objects, so they are copied into an array of the
                    // field's own element type, which a field of that type requires.
                    var arr = System.Array.CreateInstance(et, items.Count);
                    for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
                    return arr;
                }
                var list = (IList)Activator.CreateInstance(t)!;
                foreach (var i in items) list.Add(i);
                return list;
            }
            throw new ContentException(file, where, $"fields of type {t.Name} cannot be set from content");
        }

        List<object?> ListItems(JsonElement value, Type et, string file, string where, List<Behaviour> all)
        {
            if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("endsWith", out var suffix))
            {
                // every object whose name ends with the text, in tree order
                string s = suffix.GetString() ?? "";
                // Each name found is turned back into a JSON string and converted like a written
                // one, so the entry can be an object or one of its parts and is recorded as bound.
                // No match gives an empty list, not a fault.
                return screen.Root.SelfAndDescendants().Where(o => o.name.EndsWith(s, StringComparison.Ordinal))
                    .Select(o => Convert(et, JsonDocument.Parse(JsonSerializer.Serialize(o.name)).RootElement, file, where, all)).ToList();
            }
            if (value.ValueKind != JsonValueKind.Array) throw new ContentException(file, where, "a list is expected");
            var items = new List<object?>();
            int i = 0;
            // The index becomes part of the location, so a fault in the third entry is reported
            // with [2] after the field's name.
            foreach (var e in value.EnumerateArray()) items.Add(Convert(et, e, file, $"{where}[{i++}]", all));
            return items;
        }

        /// <summary>
        /// Each description creates a source of its own, so two fields never share one. Properties
        /// left out keep the values the source was created with.
        /// </summary>
        MusicSource MusicOf(JsonElement value, string file, string where, List<Behaviour> all)
        {
            var src = screen.Platform.Audio.CreateSource();
            if (value.ValueKind != JsonValueKind.Object) throw new ContentException(file, where, "a music player is described by an object");
            if (value.TryGetProperty("clip", out var c)) src.clip = (AudioClip?)Convert(typeof(AudioClip), c, file, where, all);
            if (value.TryGetProperty("volume", out var v)) src.volume = (float)v.GetDouble();
            if (value.TryGetProperty("loop", out var l)) src.loop = l.GetBoolean();
            bool play = value.TryGetProperty("playOnLoad", out var p) && p.GetBoolean();
            music.Add((src, play));
            screen.MusicSources.Add(src);
            return src;
        }

        /// <summary>
        /// The search covers the whole screen, whichever file the name stands in. Recording the
        /// object here is what later stops a shownWhen condition from being put on it.
        /// </summary>
        SceneObject? Obj(JsonElement value, string file, string where)
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            string name = value.GetString() ?? "";
            var o = screen.FindObject(name) ?? throw new ContentException(file, where, $"no object named \"{name}\"");
            boundObjects.Add(o);
            return o;
        }

        /// <summary>
        /// Reads every node's "shownWhen" condition. A condition only decides whether a drawing is seen, so it is
        /// refused on anything the rules touch: a node with a button (or one below it) or a node a component field
        /// refers to.
        /// </summary>
        void BindConditions(List<Behaviour> all)
        {
            // Handed to the condition parser so that it can find the components a condition names,
            // with the same precedence as fields and operations.
            Behaviour? Component(string type) =>
                all.FirstOrDefault(b => b.GetType().Name == type)
                ?? screen.Platform.Screens.Persistent.FirstOrDefault(b => b.GetType().Name == type);
            foreach (var (obj, value, file) in conditions)
            {
                if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
                    throw new ContentException(file, obj.name, "shownWhen must be a condition such as \"MoveManager.t7open == 1\"");
                if (obj.SelfAndDescendants().FirstOrDefault(o => o.button is not null) is { } tappable)
                    throw new ContentException(file, obj.name, $"shownWhen cannot hide a button (\"{tappable.name}\"): it only decides what is drawn");
                if (boundObjects.Contains(obj))
                    throw new ContentException(file, obj.name, "shownWhen cannot be given to an object the game's rules refer to");
                ShownWhen condition;
                try { condition = ShownWhen.Parse(value.GetString()!, Component); }
                catch (FormatException e) { throw new ContentException(file, obj.name, "shownWhen " + e.Message); }
                // An audit still parses the condition, so a malformed one is reported, but does
                // not attach it.
                if (Auditing) continue;
                screen.SetShownWhen(obj, condition);
            }
        }

        void CheckMinCounts(List<Behaviour> all)
        {
            foreach (var comp in all)
                foreach (var f in comp.GetType().GetFields(FieldFlags))
                {
                    if (f.GetCustomAttribute<MinCountAttribute>() is not { } min) continue;
                    // An unset list counts as empty. A marked field that is not a collection gets
                    // the largest count and so passes.
                    int count = f.GetValue(comp) switch { ICollection c => c.Count, null => 0, _ => int.MaxValue };
                    if (count < min.Count)
                        throw new ContentException($"{screenName}/fields", $"{comp.GetType().Name}.{f.Name}",
                            $"the list has {count} entries; the game uses {min.Count}");
                }
        }

        void BindCalls(PendingCalls pc, List<Behaviour> all)
        {
            foreach (var call in pc.Calls)
            {
                int dot = call.IndexOf('.');
                // Refuses a name without a dot as well as one that begins with it. "Lamp.Toggle"
                // splits into the component Lamp and the operation Toggle.
                if (dot <= 0) throw new ContentException(pc.File, pc.Obj.name, $"\"{call}\" must be written Component.Operation");
                string type = call[..dot], op = call[(dot + 1)..];
                // Tested before the component is looked up, so a listed operation may belong to a
                // component that does not exist yet.
                if (unbuiltOps.Contains(call)) continue;
                // A missing component stops the load even during an audit; only missing operations
                // are collected.
                var comp = all.FirstOrDefault(b => b.GetType().Name == type)
                           ?? screen.Platform.Screens.Persistent.FirstOrDefault(b => b.GetType().Name == type)
                           ?? throw new ContentException(pc.File, pc.Obj.name, $"unknown operation \"{call}\": no component {type}");
                // Asking for no parameters picks the right overload. The method must also return
                // nothing, or it could not become the Action created below.
                var m = comp.GetType().GetMethod(op, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                if ((m is null || m.ReturnType != typeof(void)) && Auditing)
                {
                    MissingOps.Add(call);
                    continue;
                }
                if (m is null || m.ReturnType != typeof(void))
                    throw new ContentException(pc.File, pc.Obj.name, $"unknown operation \"{call}\"");
                // The method is bound to its component once, here, so running the operation later
                // needs no lookup by name. Operations are added in the order the content lists
                // them.
                var action = (Action)Delegate.CreateDelegate(typeof(Action), comp, m);
                pc.Button.AddOperation(call, action);
            }
        }

        /// <summary>
        /// Not an iterator method, so a value that is not a list is refused at the call itself,
        /// before the first element is asked for.
        /// </summary>
        static IEnumerable<JsonElement> Array(JsonElement e, string file, string where) =>
            e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw new ContentException(file, where, "a list is expected");

        /// <summary>
        /// A property of another kind is reported as missing too, while an empty string passes.
        /// </summary>
        static string Str(JsonElement e, string prop, string file, string? where) =>
            e.TryGetProperty(prop, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()!
                : throw new ContentException(file, where, $"\"{prop}\" is missing");

        /// <summary>
        /// The length must match exactly: a rect of three or five numbers is refused, not filled up
        /// or cut.
        /// </summary>
        static float[] ReadFloats(JsonElement e, int count, string file, string where)
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
                throw new ContentException(file, where, $"expected a list of {count} numbers");
            return e.EnumerateArray().Select(x => x.ValueKind == JsonValueKind.Number ? (float)x.GetDouble()
                : throw new ContentException(file, where, $"expected a list of {count} numbers")).ToArray();
        }
    }
}
