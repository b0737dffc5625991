/*
 * Compiles script source, evaluates the module and checks what it prints, how it fails and which
 * byte code it becomes. Run adds the import of print to a source, binds print to a list and joins
 * the printed values with spaces. RunOrRefuse wraps it for input where either a result or a
 * ScriptException will do. Functions must be bound before Eval, because the script calls them
 * while it is evaluated.
 */
using System.Text.RegularExpressions;
using Brantox.VorbexScript;
using CsCheck;

namespace Brantox.Tests.Script;

public sealed class ScriptTests
{
    private const string Print = "import void print(string);";

    [Fact]
    public void TheDocumentedExampleRuns()
    {
        string page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripting.md"));
        // Takes the first text between triple quotes on the page. The lazy group stops at the
        // nearest closing quotes, and Singleline lets it span lines.
        Function module = Compiler.FromSource(
            Regex.Match(page, "\"\"\"(.*?)\"\"\"", RegexOptions.Singleline).Groups[1].Value
        );
        List<int> printed = [];
        // The page's script passes print an int, so the argument is read from the int locals,
        // where Run reads the string ones.
        module.Bind("print", (_, vm) => printed.Add(vm.locals!.i![0]));
        module.Eval();
        Assert.Equal([2, -3, 0], printed);
    }

    /// <summary>
    /// Outputs are joined by spaces, so a printed null shows as nothing after a trailing space, as
    /// for a[10] beyond the end of the array and for JSON that can't be parsed. Halves round to the
    /// even number: 2.5 gives 2 and 3.5 gives 4. In mix(5, "x", 3) the subtraction comes before the
    /// cast, giving "2" and then "2x". The least int divided by -1 wraps round to itself, where C#
    /// would throw.
    /// </summary>
    [Theory]
    [InlineData("int i; int sum; for (i = 1; i <= 4; i = i + 1) sum = sum + i; print(sum);", "10")]
    [InlineData("const a = 2 * 3; print(a + (\"abc\".length as int));", "9")]
    [InlineData("print(2.5 as int); print(3.5 as int); print(\" true \" as bool);", "2 4 True")]
    [InlineData("array a = [1, 2, 3]; a[5] = 1.5; print(JsonStringify(a)); print(a[10]);", "[1,2,3,null,null,1.5] ")]
    [InlineData(
        "object o = {k: 1, \"l\": [true]}; o.k = o[\"l\"][0]; print(JsonStringify(o));",
        "{\"k\":true,\"l\":[true]}"
    )]
    [InlineData("print((JsonParse(\"[1, 2]\") as array).length); print(JsonParse(\"{\"));", "2 ")]
    [InlineData("string mix(int a, string s, int b) { return (a - b as string) + s; } print(mix(5, \"x\", 3));", "2x")]
    [InlineData("int least = -2147483647 - 1; print(least / -1);", "-2147483648")]
    [InlineData("bool b; if (b) {} print(1); if (!b) {} else {} print(2);", "1 2")]
    [InlineData("int one() { return 1; } int i; for (; i < 40; i = i + 1) { one(); } print(i);", "40")]
    [InlineData("float f() { return 1; } void g() { return 7; } int i = 3; g(); print(f()); print(i);", "1 3")]
    [InlineData("print(JsonStringify(5 as var) + (1 + 2 as string));", "53")]
    [InlineData("float f(float x) { return x; } print(f(1.5) == f(1.5)); print(f(1.5) != f(2.5));", "True True")]
    public void ScriptsPrint(string source, string expected) => Assert.Equal(expected, Run(source));

    /// <summary>
    /// Messages are compared whole, and errors from compiling and from running are caught alike,
    /// since Run does both. The doubling string sits in an endless loop too, but must reach the
    /// size limit before the limit on steps.
    /// </summary>
    [Theory]
    [InlineData("int i; for (;true;) i = i + 1;", "script failed to halt")]
    [InlineData("print(\"a);", "mis-matched string quotes")]
    [InlineData("int x; int x;", "A variable named 'x' already exists in this scope.")]
    [InlineData("int x; const b = x + 1;", "couldn't statically evaluate constant value for b")]
    [InlineData("const c = 1; c = 2;", "Bad LHS type for assignment operation.")]
    [InlineData("for (int i = 0;;) {}", "Reference error: int is not defined")]
    [InlineData("int x; int y; x = y = 1;", "Can't convert a void expression to type Int")]
    [InlineData("1 + 1.0;", "Mismatched types to operator: Int + Float")]
    [InlineData("1 & 1;", "Bad LHS type for operator: &")]
    [InlineData("var a; var b; a == b;", "Bad LHS type for operator: ==")]
    [InlineData("print(1, 2);", "ArgumentError: 'print' called with wrong number of arguments.")]
    [InlineData("break;", "Not yet implemented: AST_BREAK")]
    [InlineData("import void other(); other();", "Failed to invoke VorbexScrip function: other")]
    [InlineData("array a = []; a[0] = a; JsonStringify(a);", "The value contains itself, or is nested too deeply.")]
    [InlineData("string s = \"x\"; for (;true;) s = s + s;", "The value is too large.")]
    public void FailuresSayWhy(string source, string message) =>
        Assert.Equal(message, Assert.Throws<ScriptException>(() => Run(source)).Message);

    [Fact]
    public void ByteCodeKeepsItsNumbersAndJumpBiases()
    {
        Function module = Compiler.FromSource("int i; for (; i < 255;) i = 254;");
        // The whole sequence is compared, so a renumbered instruction or a jump encoded
        // differently fails here even if scripts still print the same.
        Assert.Equal([45, 0, 34, 0, 18, 39, 5, 33, 254, 52, 0, 41, 6], module.op!);
    }

    [Fact]
    public void FoldedExpressionsHaveTheValueThatTheyHaveWhenRun()
    {
        // Nodes up to the depth limit are negations or operators, and beyond it only the three
        // variable names remain, so the recursion ends.
        Gen<string> expression = Gen.Recursive<string>(
            (depth, inner) =>
                depth > 3
                    ? Words("a", "b", "c")
                    : Gen.OneOf(
                        inner.Select(e => $"-({e})"),
                        Gen.Select(inner, Words("+", "-", "*", "/"), inner, (l, op, r) => $"({l} {op} {r})")
                    )
        );
        // The first script computes with variables, the second with constants that the compiler
        // can fold; with a = 2 and b = 3, (a + b) must print the same from both. As c is zero and
        // b may be near the int limits, division by zero and overflow come up, and they must print
        // a value, because an exception from either script fails the sample. The range for b
        // leaves out the least int, which an earlier case has to write as -2147483647 - 1.
        Gen.Select(expression, Gen.Int[-9, 9], Gen.Int[-int.MaxValue, int.MaxValue], Words("int", "float"))
            .Sample(
                (e, a, b, type) =>
                    Assert.Equal(
                        Run($"{type} a = {a}; {type} b = {b}; {type} c = 0; print({e});"),
                        Run($"const a = {a} as {type}; const b = {b} as {type}; const c = 0 as {type}; print({e});")
                    )
            );
    }

    [Fact]
    public void GarbageEndsInAValueOrTheLanguagesOwnError()
    {
        string[] words =
            "int var array object string void const if else for return as print JsonParse x f ( ) ( ) { } [ ] ; ; , . : = == + - ! 1 2.5 \"s\" null true".Split(
                ' '
            );
        // Up to twelve random words follow a prefix that declares x and f, so that some sequences
        // get past name lookup and further into the compiler.
        Words(words)
            .Array[0, 12]
            .Sample(
                tokens => RunOrRefuse("var x; int f(int n) { return n; } " + string.Join(' ', tokens) + ";"),
                iter: 20_000
            );
    }

    /// <summary>
    /// Each source repeats a nesting token 100,000 times. A stack overflow can't be caught in .NET
    /// and would end the whole test process, so the compiler has to stop with its own error or
    /// cope.
    /// </summary>
    [Theory]
    [InlineData("(", "1")]
    [InlineData("{", "")]
    [InlineData("-", "1;")]
    [InlineData("1+", "1;")]
    [InlineData("void f(){", "")]
    public void DeepNestingDoesNotOverflowTheStack(string repeated, string end) =>
        RunOrRefuse(string.Concat(Enumerable.Repeat(repeated, 100_000)) + end);

    /// <summary>
    /// Any exception other than ScriptException fails. The message shows at most 200 characters, as
    /// a source can be 100,000 tokens long.
    /// </summary>
    private static void RunOrRefuse(string source) =>
        Assert.True(
            Record.Exception(() => Run(source)) is null or ScriptException,
            source[..Math.Min(200, source.Length)]
        );

    private static string Run(string source)
    {
        List<string?> printed = [];
        Function module = Compiler.FromSource(Print + source);
        module.Bind("print", (_, vm) => printed.Add(vm.locals!.s![0]));
        module.Eval();
        return string.Join(' ', printed);
    }

    /// <summary>
    /// Both ends of the range are included, hence Length - 1; at least one word is needed.
    /// </summary>
    private static Gen<string> Words(params string[] words) => Gen.Int[0, words.Length - 1].Select(i => words[i]);
}
