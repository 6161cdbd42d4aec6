/*
 * Collects a request's fields as text: the typed methods end in InputString, which adds to one
 * ordered dictionary and returns the same object, so calls can be chained. WebProxy sends them as
 * a form for a post and as a query for a get.
 */
using System.Globalization;

namespace Tavix.Net;

/// <summary>A request's fields, in the order added. Adding a name twice throws.</summary>
public sealed class WebVariables
{
    readonly OrderedDictionary<string, string> inputs = [];

    public IReadOnlyDictionary<string, string> Inputs => inputs;

    public WebVariables InputInt(string key, int value) => InputNumber(key, value);

    public WebVariables InputLong(string key, long value) => InputNumber(key, value);

    public WebVariables InputFloat(string key, float value) => InputNumber(key, value);

    public WebVariables InputDouble(string key, double value) => InputNumber(key, value);

    public WebVariables InputBool(string key, bool value) => InputString(key, value ? "1" : "0");

    public WebVariables InputString(string key, string? value)
    {
        inputs.Add(key, value ?? "");
        return this;
    }

    /// <summary>
    /// Only values are escaped: a field q holding "a b" gives "?q=a%20b", so names must already
    /// suit a URL.
    /// </summary>
    public string ToURLEncodeString() =>
        inputs.Count == 0 ? "" : "?" + string.Join('&', inputs.Select(input => $"{input.Key}={Uri.EscapeDataString(input.Value)}"));

    WebVariables InputNumber(string key, IFormattable value) => InputString(key, value.ToString(null, CultureInfo.InvariantCulture));
}
