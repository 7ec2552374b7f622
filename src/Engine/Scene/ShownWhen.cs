using System.Linq.Expressions;
using System.Reflection;

namespace LamplightManor.Engine;

/// <summary>
/// A read-only condition on the game's state that shows or hides a drawing, such as
/// <c>MoveManager.t7open == 1</c> or <c>ItemManager.Coin_In[2] &gt;= 1 &amp;&amp; MoveManager.t7open != 1</c>.
/// Operands are a component's integer (or boolean, read as 0/1) field, optionally indexed when the field is an
/// integer list, or an integer literal; comparisons are == != &lt; &lt;= &gt; &gt;=; <c>&amp;&amp;</c> binds tighter
/// than <c>||</c>; parentheses group. Evaluating it only reads fields.
/// </summary>
public sealed class ShownWhen
{
    readonly Func<bool> test;

    ShownWhen(string text, Func<bool> test, IReadOnlyList<string> fields)
    {
        Text = text;
        this.test = test;
        Fields = fields;
    }

    /// <summary>The condition as written.</summary>
    public string Text { get; }

    /// <summary>The fields the condition reads, as "Component.field" (with the index when there is one).</summary>
    public IReadOnlyList<string> Fields { get; }

    public bool Evaluate() => test();

    /// <summary>
    /// Reads a condition. <paramref name="component"/> finds the component of a type name (null when the screen
    /// has none). Throws <see cref="FormatException"/> with a message for the reader when the text is malformed
    /// or names a component or field that does not exist.
    /// </summary>
    public static ShownWhen Parse(string text, Func<string, Behaviour?> component)
    {
        var p = new Parser(text, component);
        var body = p.Or();
        p.End();
        var lambda = Expression.Lambda<Func<bool>>(body).Compile();
        return new ShownWhen(text, lambda, p.Fields);
    }

    sealed class Parser(string text, Func<string, Behaviour?> component)
    {
        int pos;
        public List<string> Fields { get; } = [];

        FormatException Fail(string what) => new($"\"{text}\": {what} at position {pos + 1}");

        void Skip()
        {
            while (pos < text.Length && char.IsWhiteSpace(text[pos])) pos++;
        }

        bool Take(string token)
        {
            Skip();
            if (string.CompareOrdinal(text, pos, token, 0, token.Length) != 0) return false;
            pos += token.Length;
            return true;
        }

        public void End()
        {
            Skip();
            if (pos < text.Length) throw Fail($"unexpected \"{text[pos..]}\"");
        }

        public Expression Or()
        {
            var left = And();
            while (Take("||")) left = Expression.OrElse(left, And());
            return left;
        }

        Expression And()
        {
            var left = Comparison();
            while (Take("&&")) left = Expression.AndAlso(left, Comparison());
            return left;
        }

        static readonly (string op, ExpressionType type)[] Operators =
        [
            ("==", ExpressionType.Equal), ("!=", ExpressionType.NotEqual), ("<=", ExpressionType.LessThanOrEqual),
            (">=", ExpressionType.GreaterThanOrEqual), ("<", ExpressionType.LessThan), (">", ExpressionType.GreaterThan),
        ];

        Expression Comparison()
        {
            if (Take("("))
            {
                var inner = Or();
                if (!Take(")")) throw Fail("a closing parenthesis is missing");
                return inner;
            }
            var left = Operand();
            foreach (var (op, type) in Operators)
                if (Take(op)) return Expression.MakeBinary(type, left, Operand());
            Skip();
            throw Fail("a comparison (==, !=, <, <=, >, >=) is expected");
        }

        Expression Operand()
        {
            Skip();
            int start = pos;
            if (pos < text.Length && (char.IsDigit(text[pos]) || text[pos] == '-'))
            {
                pos++;
                while (pos < text.Length && char.IsDigit(text[pos])) pos++;
                if (!int.TryParse(text.AsSpan(start, pos - start), out int n)) { pos = start; throw Fail("a whole number is expected"); }
                return Expression.Constant(n);
            }
            string type = Name();
            if (type.Length == 0) throw Fail("a field (Component.field) or a whole number is expected");
            if (!Take(".")) throw Fail($"\"{type}\" must be followed by .field");
            int fieldAt = pos;
            string field = Name();
            if (field.Length == 0) throw Fail("a field name is expected");
            var comp = component(type);
            if (comp is null) { pos = start; throw Fail($"no component \"{type}\" on this screen"); }
            var f = FindField(comp.GetType(), field);
            if (f is null) { pos = fieldAt; throw Fail($"{type} has no field \"{field}\""); }
            Expression value = Expression.Field(Expression.Constant(comp), f);
            string id = $"{type}.{field}";
            if (Take("["))
            {
                Skip();
                int s = pos;
                while (pos < text.Length && char.IsDigit(text[pos])) pos++;
                if (s == pos || !int.TryParse(text.AsSpan(s, pos - s), out int index)) throw Fail("a list index is expected");
                if (!Take("]")) throw Fail("a closing ] is missing");
                if (f.FieldType != typeof(int[])) throw Fail($"{id} is not a list of whole numbers");
                // an index past the end of the list reads as 0, like a value the game never set
                var arr = Expression.Variable(typeof(int[]));
                value = Expression.Block([arr], Expression.Assign(arr, value),
                    Expression.Condition(Expression.AndAlso(Expression.NotEqual(arr, Expression.Constant(null, typeof(int[]))),
                            Expression.LessThan(Expression.Constant(index), Expression.ArrayLength(arr))),
                        Expression.ArrayIndex(arr, Expression.Constant(index)), Expression.Constant(0)));
                id += $"[{index}]";
            }
            else if (f.FieldType == typeof(bool)) value = Expression.Condition(value, Expression.Constant(1), Expression.Constant(0));
            else if (f.FieldType != typeof(int)) throw Fail($"{id} is not a whole number or a switch");
            Fields.Add(id);
            return value;
        }

        string Name()
        {
            Skip();
            int start = pos;
            while (pos < text.Length && (char.IsLetterOrDigit(text[pos]) || text[pos] == '_') && !(pos == start && char.IsDigit(text[pos]))) pos++;
            return text[start..pos];
        }
    }

    static FieldInfo? FindField(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var x = t; x is not null && x != typeof(object); x = x.BaseType)
            if (x.GetField(name, flags) is { } f) return f;
        return null;
    }
}
