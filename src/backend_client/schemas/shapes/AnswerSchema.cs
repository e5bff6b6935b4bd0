/*
 * Holds the members that the concrete answer types share: the constructor with arguments passes
 * question through Required, while the parameterless one leaves the three members null for a
 * deserialiser to fill.
 */
namespace Agorion.Model;

/// <summary>The answer to one question.</summary>
public abstract class AnswerSchema<TSelf> : SchemaModel<TSelf>
    where TSelf : AnswerSchema<TSelf>
{
    protected AnswerSchema(IriReference? question, List<float>? choices, string? freeText)
    {
        Question = Required(question);
        Choices = choices;
        FreeText = freeText;
    }

    protected AnswerSchema() { }

    public IriReference? Question { get; set; }
    public List<float>? Choices { get; set; }
    public string? FreeText { get; set; }
}
