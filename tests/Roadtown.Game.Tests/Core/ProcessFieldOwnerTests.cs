/*
 * Combines reflection with a text search of the sources to control who writes the game's static
 * state. ProcessFields lists the writable static members of the loaded assemblies, and SourceFiles
 * reads the C# files under src and finds those that assign to a member. One test requires a
 * WrittenBy attribute on each member; the other compares the folders it names with the folders of
 * the writing files. Both gather their findings before asserting, so one run reports them all.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Roadtown.Content;
using Roadtown.Engine.Core;

namespace Roadtown.Game.Tests.Core;

/// <summary>
/// Every process-wide field names the folders that may write it (<see cref="WrittenByAttribute"/>), and the sources
/// under src/ keep to that: a failure says what to add, and where.
/// </summary>
public sealed class ProcessFieldOwnerTests
{
    /// <summary>
    /// NonPublic is needed to reach internal members; it also brings in private ones, which
    /// ProcessFields filters out. DeclaredOnly ties each member to the type that declares it.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_process_wide_field_names_the_folders_that_may_write_it()
    {
        var sources = SourceFiles.Load();
        var missing = new List<string>();
        foreach (var field in ProcessFields())
        {
            if (field.Member.GetCustomAttribute<WrittenByAttribute>() != null) continue;
            var declaredIn = sources.Declaring(field.Type);
            // Builds the attribute to suggest from the folders that write the member now plus the
            // declaring one, or "?" if no declaration is found. Writers in Game/Player and a
            // declaration in Game/Core give "Game/Core", "Game/Player". Sorting keeps the message
            // the same from run to run.
            var writers = sources.WritersOf(field).Select(f => f.Folder).Append(declaredIn?.Folder ?? "?").Distinct().Order(StringComparer.Ordinal);
            missing.Add($"{field.Name} has no written owner: put [WrittenBy({string.Join(", ", writers.Select(w => $"\"{w}\""))})] on it in {declaredIn?.Path ?? field.Type.FullName}"
                + " (the folders that write it now; keep only those that should)");
        }
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void Only_the_named_folders_write_a_process_wide_field()
    {
        var sources = SourceFiles.Load();
        var wrong = new List<string>();
        foreach (var field in ProcessFields())
        {
            var owners = field.Member.GetCustomAttribute<WrittenByAttribute>()?.Folders;
            // A member without the attribute is reported by the other test.
            if (owners == null) continue;
            var declaredIn = sources.Declaring(field.Type);
            // A misspelt folder would cover no file, so the name itself is reported instead of
            // leaving only puzzling complaints about its writers.
            foreach (var folder in owners.Where(o => !sources.FolderExists(o)))
                wrong.Add($"{field.Name} names \"{folder}\" as a writer, but there is no folder src/Roadtown.{folder}: fix the name in its [WrittenBy] in {declaredIn?.Path}");
            foreach (var file in sources.WritersOf(field))
            {
                // The declaring file may write its own members whatever the attribute says. Any
                // other file needs an owner that equals its folder or is a parent of it.
                if (file == declaredIn || owners.Any(o => SourceFiles.Covers(o, file.Folder))) continue;
                wrong.Add($"{file.Path} writes {field.Name}, which only {string.Join(", ", owners)} may write: add \"{file.Folder}\" to its [WrittenBy] in {declaredIn?.Path}, or leave the write to its owner");
            }
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>Non-private static fields and static properties with a non-private setter, of the game's process-wide assemblies.</summary>
    private static IEnumerable<ProcessField> ProcessFields()
    {
        // The engine assembly is added by way of World, and Distinct keeps its members from being
        // listed twice if the game already names it.
        foreach (var asm in new RoadtownGame().ProcessAssemblies.Append(typeof(World).Assembly).Distinct())
        {
            foreach (var type in asm.GetTypes())
            {
                // Names containing '<' cannot be written in C# source, so no file could assign to
                // such a type by name.
                if (type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) || type.Name.Contains('<', StringComparison.Ordinal)) continue;
                foreach (var f in type.GetFields(Statics))
                {
                    // Constants and readonly fields cannot be reassigned, and private ones are out
                    // of reach of other types. The '<' test drops the backing fields of
                    // auto-properties, which are covered as properties below.
                    if (f.IsLiteral || f.IsInitOnly || f.IsPrivate || f.Name.Contains('<', StringComparison.Ordinal)) continue;
                    yield return new ProcessField(type, f, f.Name);
                }
                foreach (var p in type.GetProperties(Statics))
                {
                    var set = p.SetMethod;
                    // A property counts only if code outside its type can set it, so those with no
                    // setter or a private one are passed over.
                    if (set == null || set.IsPrivate || set.ReturnParameter.GetRequiredCustomModifiers().Any(m => m.Name == "IsExternalInit")) continue;
                    yield return new ProcessField(type, p, p.Name);
                }
            }
        }
    }

    private sealed record ProcessField(Type Type, MemberInfo Member, string MemberName)
    {
        public string Name => $"{Type.Name}.{MemberName}";
    }

    private sealed record SourceFile(string Path, string Folder, string Text);

    private sealed class SourceFiles
    {
        private readonly string _root;
        private readonly List<SourceFile> _files;

        private SourceFiles(string root, List<SourceFile> files)
        {
            _root = root;
            _files = files;
        }

        public static SourceFiles Load()
        {
            var root = RepositoryRoot();
            var src = System.IO.Path.Combine(root, "src");
            var files = new List<SourceFile>();
            foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
            {
                // Forward slashes on every platform let the folder tests here and in FolderOf
                // compare plain text.
                var relative = System.IO.Path.GetRelativePath(root, path).Replace('\\', '/');
                // Build folders can hold generated C# files, which are not sources that anyone
                // would edit.
                if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)) continue;
                files.Add(new SourceFile(relative, FolderOf(relative), File.ReadAllText(path)));
            }
            return new SourceFiles(root, files);
        }

        /// <summary>
        /// Only the project prefix is added, so "Game/Player" is looked up as
        /// src/Roadtown.Game/Player.
        /// </summary>
        public bool FolderExists(string folder) => Directory.Exists(System.IO.Path.Combine(_root, "src", "Roadtown." + folder));

        /// <summary>The file that declares the type: the one named after it that declares it.</summary>
        public SourceFile? Declaring(Type type)
        {
            var name = type.Name;
            // The word boundaries keep a search for Info from accepting a type called InfoPanel.
            var pattern = new Regex(@"\b(class|struct|record)\s+" + Regex.Escape(name) + @"\b");
            // A file named after the type wins; otherwise the first file that declares a type of
            // that name is taken, and null is returned if there is none.
            return _files.FirstOrDefault(f => System.IO.Path.GetFileNameWithoutExtension(f.Path) == name && pattern.IsMatch(f.Text))
                ?? _files.FirstOrDefault(f => pattern.IsMatch(f.Text));
        }

        /// <summary>Files that assign to Type.member (=, compound assignments, ++ and --).</summary>
        public IEnumerable<SourceFile> WritersOf(ProcessField field)
        {
            // Only writes qualified with the type name are found. Unqualified ones inside the
            // declaring file go unseen, which does no harm to the owner check because that file is
            // exempt.
            var qualified = $@"\b{Regex.Escape(field.Type.Name)}\.{Regex.Escape(field.MemberName)}\b";
            // The lookahead after = keeps comparisons out: "Controller.save = true" matches and
            // "Controller.save == true" does not. Passing the member by ref or out also counts as
            // a write, since the called method can assign to it.
            var write = new Regex($@"{qualified}\s*(?:[-+*/%&|^]|\?\?|<<|>>)?=(?!=)|{qualified}\s*(?:\+\+|--)|(?:\+\+|--)\s*{qualified}|\b(?:ref|out)\s+{qualified}");
            return _files.Where(f => write.IsMatch(f.Text));
        }

        /// <summary>Whether an owner folder covers a file's folder (itself or a subfolder).</summary>
        public static bool Covers(string owner, string folder) =>
            folder == owner || folder.StartsWith(owner + "/", StringComparison.Ordinal);

        /// <summary>"src/Roadtown.Game/Player/Enter_Car.cs" is in "Game/Player".</summary>
        private static string FolderOf(string relative)
        {
            var dir = System.IO.Path.GetDirectoryName(relative)!.Replace('\\', '/');
            // The prefix is cut off, so a file directly in src/Roadtown.Game gets "Game". A path
            // outside the prefix keeps its whole directory and therefore matches no ordinary owner
            // name.
            const string prefix = "src/Roadtown.";
            return dir.StartsWith(prefix, StringComparison.Ordinal) ? dir[prefix.Length..] : dir;
        }

        private static string RepositoryRoot()
        {
            // Climbs from the folder of the test binaries until one holds Roadtown.sln, so the
            // depth of the build output does not matter. Past the top of the drive Parent is null,
            // the loop ends and the exception is thrown.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Roadtown.sln"))) return dir.FullName;
            }
            throw new InvalidOperationException("The repository root (with Roadtown.sln) is not above the test folder.");
        }
    }
}
