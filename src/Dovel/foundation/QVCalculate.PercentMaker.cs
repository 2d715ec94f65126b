namespace Dovel.Foundation;

public static partial class QVCalculate
{
    /// <summary>
    /// Splits a total into whole shares proportional to weights, so that the shares add up to the total
    /// exactly (the first share takes the rounding difference). Use: Init, AddPercent for each weight, Make, Get.
    /// </summary>
    public static class PercentMaker
    {
        private static List<int>? _arrPercent;
        private static int _nSumBaseValue;
        private static int _nSumCalcValue;
        private static int _nTotalPercent;

        /// <summary>Starts a new split of <paramref name="total"/>.</summary>
        public static void Init(int total)
        {
            _arrPercent?.Clear();
            _arrPercent = new List<int>();
            _nSumBaseValue = 0;
            _nSumCalcValue = 0;
            _nTotalPercent = total;
        }

        /// <summary>Adds one weight.</summary>
        public static void AddPercent(int weight) => _arrPercent?.Add(weight);

        /// <summary>Turns the weights into shares of the total, rounding half to even.</summary>
        public static void Make()
        {
            if (_arrPercent is null || _arrPercent.Count == 0) return;
            _nSumBaseValue = _arrPercent.Sum();
            // Weights that add up to nothing have no proportion to keep.
            if (_nSumBaseValue == 0) return;
            for (var i = 0; i < _arrPercent.Count; i++)
            {
                _arrPercent[i] = (int)Math.Round((double)_nTotalPercent * _arrPercent[i] / _nSumBaseValue, MidpointRounding.ToEven);
                _nSumCalcValue += _arrPercent[i];
            }
            _arrPercent[0] += _nTotalPercent - _nSumCalcValue;
        }

        /// <summary>The weights, or after <see cref="Make"/> the shares.</summary>
        public static List<int>? Get() => _arrPercent;

        /// <summary>Forgets the split.</summary>
        public static void Dispose()
        {
            _arrPercent?.Clear();
            _nTotalPercent = 0;
            _nSumBaseValue = 0;
            _nSumCalcValue = 0;
        }

        /// <summary>The library's own example of the calls.</summary>
        public static void Sample()
        {
            Init(100);
            Make();
            AddPercent(10);
            Get();
            Dispose();
        }
    }
}
