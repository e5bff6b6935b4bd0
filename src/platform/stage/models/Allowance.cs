namespace Stage;

/// <summary>
/// How much of something a file may still ask for. A few bytes can claim gigabytes, so claims are paid before use.
/// </summary>
internal sealed class Allowance(string what, long limit)
{
    private long spent;

    public long Left => limit - spent;

    public void Spend(long amount)
    {
        if (amount < 0 || amount > Left)
            throw new InvalidDataException($"The model has more than {limit} {what}.");

        spent += amount;
    }
}
